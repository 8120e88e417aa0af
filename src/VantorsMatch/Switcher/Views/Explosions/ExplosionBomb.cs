using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.Haptics;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>A bomb going off: felt at once, and the camera shakes when the engine's blast is over.</summary>
public sealed class ExplosionBomb : BaseExplosionView
{
    private CameraShaker? _cameraShaker;
    private IHaptics? _haptics;

    public ShakeDataSo Shake { get; set; } = new();

    public void Construct(CameraShaker cameraShaker, IHaptics haptics)
    {
        _cameraShaker = cameraShaker;
        _haptics = haptics;
    }

    public void Init() => _haptics?.Play(HapticEvent.EXPLOSION_BOMB);

    public override void OnExplosionDone()
    {
        _cameraShaker?.Shake(Shake);
        ReleasePooledObject();
    }
}
