namespace Switcher.Engine.DamageHandling;

/// <summary>The least a removal needs: how long the cell stays frozen afterwards.</summary>
public class DamageBase
{
    public static readonly DamageBase DEFAULT = new(10, null);

    public DamageBase(int freezeCoordDuration, DamageVisualData? visualData)
    {
        FreezeCoordDuration = freezeCoordDuration;
        VisualData = visualData;
    }

    /// <summary>Ticks the cell is frozen after a removal with this record.</summary>
    public int FreezeCoordDuration { get; }

    public DamageVisualData? VisualData { get; }

    /// <summary>A tap, and the removals of the win sequence.</summary>
    public static DamageBase Click() => new(12, null);

    /// <summary>A special set off by a swap.</summary>
    public static DamageBase Swap() => new(12, null);

    /// <summary>The tiles of a combination.</summary>
    public static DamageBase Combo() => new(12, null);
}
