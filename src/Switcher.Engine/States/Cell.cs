using Switcher.Engine.Gravity;
using Switcher.Engine.Levels;

namespace Switcher.Engine.States;

/// <summary>One grid cell: its spawner, the direction tiles fall out of it, and whether it is part of the board.</summary>
public struct Cell
{
    public CellSpawner cellSpawner;

    public GravityDir gravityDir;

    /// <summary>The cell is not part of the board.</summary>
    public bool hole;

    /// <summary>Falling tiles pass through without resting here.</summary>
    public bool passthrough;

    public Cell(CellSpawner cellSpawner)
    {
        this.cellSpawner = cellSpawner;
        gravityDir = GravityDir.South;
        hole = false;
        passthrough = false;
    }

    public readonly bool IsSpawner => cellSpawner is not null && cellSpawner.IsSpawner;
}
