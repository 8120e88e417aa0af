/*
 * Times one strike with a single clock that Initialize resets and Update advances. Initialize aims
 * and starts the bolt at once; Update spawns the hit effect and sound at the target after
 * HIT_DELAY, and turns the bolt off and releases the object to its pool after LifeTime. Initialize
 * has to run on each reuse, since it clears the clock and the flag that keeps the hit from
 * repeating.
 */
using System.Numerics;
using Host.Objects;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>The cube special's strike on one of its targets: a lightning bolt to the tile, then a hit there.</summary>
public sealed class VantorsProjectileEffect : Component
{
    public const float HIT_DELAY = 0.15f;

    private EffectSpawner? _effectSpawner;
    private ISwitcherAudioPlayer? _switcherAudioPlayer;
    private PooledObjectReleaserBase? _pooledObjectReleaserBase;
    private Vector3 _target;
    private float _timer;
    private bool _primed;

    public float LifeTime { get; set; } = 3f;

    /// <summary>The bolt; disabled in the template, so that enabling it at the start strikes the new target.</summary>
    public LightningEffect? LightningEffect { get; set; }

    public string? LightningSound { get; set; }

    public bool Primed => _primed;

    public void Initialize(Vector3 target, EffectSpawner effectSpawner, ISwitcherAudioPlayer switcherAudioPlayer)
    {
        _primed = false;
        _effectSpawner = effectSpawner;
        _pooledObjectReleaserBase ??= GetComponent<PooledObjectReleaserBase>();
        _target = target;
        _timer = 0f;
        if (LightningEffect != null)
        {
            LightningEffect.TargetPosition = target;
            // A bolt that is still enabled gets no switch from off to on, so it is triggered
            // directly.
            if (LightningEffect.Enabled)
            {
                LightningEffect.Trigger();
            }
            else
            {
                LightningEffect.Enabled = true;
            }
        }
        _switcherAudioPlayer = switcherAudioPlayer;
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer > LifeTime)
        {
            if (LightningEffect != null)
            {
                // Off again, so the next Initialize takes the enabling branch.
                LightningEffect.Enabled = false;
            }
            _pooledObjectReleaserBase?.Release();
        }
        // With frames of 0.1 the clock reads 0.1, then 0.2, so the hit falls on the second frame
        // and _primed blocks it afterwards.
        if (!_primed && _timer > HIT_DELAY)
        {
            _effectSpawner?.Spawn(EffectType.VantorHitTarget, _target);
            if (!string.IsNullOrEmpty(LightningSound))
            {
                _switcherAudioPlayer?.PlayAtPos(LightningSound, _target);
            }
            _primed = true;
        }
    }
}
