using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Ui.Common.Effects;

/// <summary>Moves a sprite along a smoothed curve that bows out from the straight line between its place and a target.</summary>
public sealed class BezierCurveAnimation : Component
{
    public const int MOVE_TWEEN_ID = 8801;
    public const int PATH_RESOLUTION = 10;

    public SpriteRenderer? SpriteRenderer { get; set; }

    /// <summary>The move's length in seconds.</summary>
    public float Speed { get; set; } = 1f;

    public float YAxisOffset { get; set; } = 1f;

    public float XAxisOffset { get; set; } = 1f;

    public PathType PathType { get; set; } = PathType.CatmullRom;

    public PathMode PathMode { get; set; } = PathMode.Full3D;

    public Ease Ease { get; set; } = Ease.Linear;

    public Vector3 StartPoint { get; private set; }

    public Vector3 EndPoint { get; private set; }

    /// <summary>From here to the point (at this z), showing the sprite when one is given.</summary>
    public Tween Activate(Vector3 endPoint, Sprite? sprite, Action? onFinishCallback)
    {
        StartPoint = Transform.Position;
        EndPoint = endPoint with { Z = StartPoint.Z };
        if (sprite != null && SpriteRenderer != null)
        {
            SpriteRenderer.Sprite = sprite;
        }
        var move = Transform.PathTo(Waypoints(StartPoint, EndPoint, XAxisOffset, YAxisOffset), Speed, PathType, PathMode, PATH_RESOLUTION)
            .WithEase(Ease).WithId(MOVE_TWEEN_ID);
        if (onFinishCallback != null)
        {
            move.OnComplete(onFinishCallback);
        }
        return move;
    }

    /// <summary>The five waypoints: halfway marks of a curve with two controls above the middle, ending at the end.</summary>
    public static Vector3[] Waypoints(Vector3 start, Vector3 end, float xAxisOffset, float yAxisOffset)
    {
        var middle = (start + end) / 2f;
        var z = (start.Z + end.Z) / 2f;
        var c1 = new Vector3(middle.X - xAxisOffset, middle.Y + yAxisOffset, z);
        var c2 = new Vector3(middle.X + xAxisOffset, middle.Y + yAxisOffset, z);
        var w0 = Mid(start, c1);
        var controls = Mid(c1, c2);
        return [w0, Mid(w0, controls), Mid(controls, Mid(c2, end)), Mid(c2, end), end];
    }

    private static Vector3 Mid(Vector3 a, Vector3 b) => (a + b) / 2f;
}
