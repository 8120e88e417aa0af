using SharedModel.Grid;

namespace Switcher.Engine.DamageHandling;

/// <summary>Presentation hints that travel with a hit.</summary>
public sealed class DamageVisualData
{
    public DamageVisualData(bool isPartOfSpecialMatch, Point effectForce, bool rotateGrid, int damagedColor)
    {
        IsPartOfSpecialMatch = isPartOfSpecialMatch;
        EffectForce = effectForce;
        RotateGrid = rotateGrid;
        DamagedColor = damagedColor;
    }

    public bool IsPartOfSpecialMatch { get; }

    /// <summary>Direction of the hit, fixed point (1,000,000 is one cell).</summary>
    public Point EffectForce { get; }

    public bool RotateGrid { get; }

    /// <summary>The colour whose health was hit on a multi-coloured tile, -1 otherwise.</summary>
    public int DamagedColor { get; }

    public static implicit operator bool(DamageVisualData? visualData) => visualData is not null;
}
