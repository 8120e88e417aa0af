using System.Numerics;
using SharedModel.Grid;
using Switcher.Engine;
using Switcher.Engine.Tiles;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// The board scope's one converter between engine cells and view space. The presenter hands it the loaded board when
/// the engine reports the level as loaded; only the board's row count is read.
/// </summary>
public sealed class ViewPositionConverter : IViewPositionConverter
{
    private const float UNITS_PER_CELL = Tile.POSITION_UNITS_PER_CELL;

    /// <summary>The loaded engine board; none before the level is loaded.</summary>
    public Board? Board { get; set; }

    private int Rows => Board?.State.Size.y
        ?? throw new InvalidOperationException("The view position converter has no board yet: it is given one when the level has loaded.");

    public Vector3 ModelPosToViewPos(Point modelPosition) =>
        new(modelPosition.x / UNITS_PER_CELL + 0.5f, Rows - 1 - modelPosition.y / UNITS_PER_CELL + 0.5f, 0f);

    public Vector3 CoordToViewPos(Point coord) => new(coord.x + 0.5f, Rows - 1 - coord.y + 0.5f, 0f);

    public Vector3 CoordToViewPos(Vector2 coord) => new(coord.X + 0.5f, Rows - 1 - coord.Y + 0.5f, 0f);

    public Point ViewPosToCoord(Vector3 viewPosition) =>
        new((int)MathF.Floor(viewPosition.X), Rows - 1 - (int)MathF.Floor(viewPosition.Y));

    /// <summary>The same two numbers as <see cref="ViewPosToCoord(Vector3)"/>, as floats.</summary>
    public Vector2 ViewPosToCoord(Vector2 viewPosition) =>
        new(MathF.Floor(viewPosition.X), Rows - 1 - MathF.Floor(viewPosition.Y));

    public bool TryGetViewPosToCoord(Vector3 viewPosition, float deadZoneBorder, out Point coord)
    {
        coord = ViewPosToCoord(viewPosition);
        var fx = MathF.Floor(viewPosition.X);
        var fy = MathF.Floor(viewPosition.Y);
        return fx + deadZoneBorder <= viewPosition.X && viewPosition.X <= fx + 1f - deadZoneBorder
            && fy + deadZoneBorder <= viewPosition.Y && viewPosition.Y <= fy + 1f - deadZoneBorder;
    }
}
