using SharedModel.Grid;
using Switcher.Engine.Explosions;

namespace Switcher.Engine.Input;

/// <summary>One row of the combination table: two explosion kinds, in either order, and what swapping them together does.</summary>
public sealed class Combo
{
    public Combo(ExplosionType expA, ExplosionType expB, DoComboFunc func)
    {
        ExpA = expA;
        ExpB = expB;
        Func = func;
    }

    /// <summary>A combination's action: coordA is where the swipe started, coordB where it ended; the tiles are already exchanged.</summary>
    public delegate void DoComboFunc(Point coordA, Point coordB);

    public ExplosionType ExpA { get; }

    public ExplosionType ExpB { get; }

    public DoComboFunc Func { get; }

    public bool Matches(ExplosionType a, ExplosionType b) => (ExpA == a && ExpB == b) || (ExpA == b && ExpB == a);
}
