namespace Switcher.Engine.Gravity;

/// <summary>Which cells gravity may fill by sliding; rebuilt lazily when <see cref="NeedsUpdating"/> is set.</summary>
public sealed class GravitySlideMap
{
    public GravitySlideMap()
    {
    }

    public GravitySlideMap(GravitySlideMap other)
    {
        Cells = other.Cells is null ? null : (GravitySlideMapCellStatus[])other.Cells.Clone();
        NeedsUpdating = other.NeedsUpdating;
    }

    /// <summary>One status per cell, indexed y × width + x; none until first built.</summary>
    public GravitySlideMapCellStatus[]? Cells { get; set; }

    public bool NeedsUpdating { get; set; } = true;
}
