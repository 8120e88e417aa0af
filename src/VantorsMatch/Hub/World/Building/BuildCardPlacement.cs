using System.Numerics;
using Host.Drawing;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// Where a card stands for a plot's point on the canvas: in full over the point while it lies inside the card
/// rectangle, else as a pointer on the rectangle's edge (its top edge may rise by <see cref="ICON_Y_THRESHOLD_ADJUSTMENT"/>)
/// turned towards the point.
/// </summary>
public static class BuildCardPlacement
{
    public const float POINTER_ROTATION_ADJUSTMENT = 90f;
    public const float ICON_Y_THRESHOLD_ADJUSTMENT = 260f;

    public static BuildingInfoState Place(Vector2 point, Rect cardRect, out Vector2 position, out float rotation)
    {
        if (cardRect.Contains(point))
        {
            position = point;
            rotation = 0f;
            return BuildingInfoState.Full;
        }
        var cx = Math.Clamp(point.X, cardRect.XMin, cardRect.XMax);
        var cy = Math.Clamp(point.Y, cardRect.YMin, cardRect.YMax + ICON_Y_THRESHOLD_ADJUSTMENT);
        position = new Vector2(cx, cy);
        var degrees = MathF.Atan2(point.Y - cy, point.X - cx) * (180f / MathF.PI);
        rotation = degrees + POINTER_ROTATION_ADJUSTMENT;
        return BuildingInfoState.Pointer;
    }
}
