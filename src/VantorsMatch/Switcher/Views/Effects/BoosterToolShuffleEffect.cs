using System.Numerics;
using Host.Audio;
using Host.Objects;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// The shuffle booster's sweep: placed in front of the camera, it plays its start sound, and once the warm-up has
/// passed its shuffle sound and effect, once. Its template ends by itself (a particle effect its pool takes back).
/// </summary>
public sealed class BoosterToolShuffleEffect : Component
{
    private EffectSpawner? _effectSpawner;
    private float _timer;
    private float _warmupDuration;

    public void Construct(EffectSpawner effectSpawner) => _effectSpawner = effectSpawner;

    public EffectType EffectToPlayOnShuffle { get; set; }

    public Vector3 EffectOffsetFromCameraPosition { get; set; }

    public string StartSound { get; set; } = string.Empty;

    public string ShuffleSound { get; set; } = string.Empty;

    public bool PlayedShuffleEffects { get; private set; }

    public void Initialize(float warmUp, Vector3 cameraPosition)
    {
        _warmupDuration = warmUp;
        Transform.Position = cameraPosition + EffectOffsetFromCameraPosition;
        PlayedShuffleEffects = false;
        _timer = 0f;
        if (!string.IsNullOrEmpty(StartSound))
        {
            AudioSystem.Of(Loop).Play(StartSound);
        }
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (PlayedShuffleEffects || _timer < _warmupDuration)
        {
            return;
        }
        PlayedShuffleEffects = true;
        if (!string.IsNullOrEmpty(ShuffleSound))
        {
            AudioSystem.Of(Loop).Play(ShuffleSound);
        }
        if (EffectToPlayOnShuffle != EffectType.None)
        {
            _effectSpawner?.Spawn(EffectToPlayOnShuffle, Transform.Position);
        }
    }
}
