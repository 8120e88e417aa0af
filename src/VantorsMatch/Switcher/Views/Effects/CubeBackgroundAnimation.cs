/*
 * Start caches each object's offsets component under the object's index and Update reads both
 * arrays by that index to place the objects, so Objects must not be reordered or shortened once
 * Start has run.
 */
using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>Bobs its objects on circles of their own: x on a sine and y on a cosine of the frame clock.</summary>
public sealed class CubeBackgroundAnimation : Component
{
    private CubeBackgroundAnimationExtras?[] _extras = [];

    public Transform[] Objects { get; set; } = [];

    public Vector2 Range { get; set; }

    public float Freq { get; set; }

    protected override void Start()
    {
        _extras = new CubeBackgroundAnimationExtras?[Objects.Length];
        for (var i = 0; i < Objects.Length; i++)
        {
            _extras[i] = Objects[i].GameObject.GetComponent<CubeBackgroundAnimationExtras>();
        }
    }

    protected override void Update()
    {
        var t = (float)Time.Time;
        for (var i = 0; i < _extras.Length; i++)
        {
            var target = Objects[i];
            if (target.GameObject.IsDestroyed || _extras[i] is not { } extras)
            {
                continue;
            }
            // With Freq 2, FreqOffset.X 1, Phase 0, Range.X 3 and PositionOffset.X 1, x is sin(2t)
            // * 4, swinging from -4 to 4 about the parent's origin.
            var x = MathF.Sin(t * Freq * extras.FreqOffset.X + extras.Phase) * (Range.X + extras.PositionOffset.X);
            var y = MathF.Cos(t * Freq * extras.FreqOffset.Y + extras.Phase) * (Range.Y + extras.PositionOffset.Y);
            target.LocalPosition = new Vector3(x, y, target.LocalPosition.Z);
        }
    }
}
