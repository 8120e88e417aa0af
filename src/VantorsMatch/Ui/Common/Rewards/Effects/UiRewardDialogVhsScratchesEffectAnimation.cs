using System.Numerics;
using Host.Objects;
using Host.Particles;

namespace VantorsMatch.Ui.Common.Rewards.Effects;

/// <summary>Scrolls the emission shape of the video-tape scratches up, wrapping every <see cref="Mod"/> units.</summary>
public sealed class UiRewardDialogVhsScratchesEffectAnimation : Component
{
    private Vector3 _shapePos;

    public ParticleSystem? Ps { get; set; }

    public float ShapeYOffset { get; set; }

    public float TimeOffset { get; set; }

    public float Speed { get; set; } = 150f;

    public float Mod { get; set; } = 250f;

    public Vector3 ShapePos => _shapePos;

    /// <summary>The shape's height at a game time: the offset plus the scrolled distance wrapped by <see cref="Mod"/> (the remainder keeps its sign).</summary>
    public float ShapeYAt(double time) => ShapeYOffset + (float)((TimeOffset + time) * Speed % Mod);

    protected override void OnEnable()
    {
        _shapePos = _shapePos with { Y = ShapeYOffset };
        Apply();
    }

    protected override void Update()
    {
        _shapePos = _shapePos with { Y = ShapeYAt(Time.Time) };
        Apply();
    }

    private void Apply()
    {
        if (Ps != null)
        {
            Ps.ShapePosition = _shapePos;
        }
    }
}
