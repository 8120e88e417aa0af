/*
 * Maps a pair of explosion types to an action that replaces both tiles with one combined
 * explosion. GetCombo only reads the board and hands back a delegate; the caller invokes it later
 * with the start cell as coordA and the end cell as coordB. Each action then runs the same path:
 * remember the two tiles' properties, remove the tiles, create the explosion, raise
 * OnComboCreated. The table keeps no state between calls beyond its fixed rows.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;
using Switcher.Engine.Input;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Combos;

/// <summary>
/// Which pairs of specials combine when swapped into each other, and what each combination starts. The swapping
/// system looks a pair up before it exchanges the tiles and calls the action after the exchange; the combination
/// always goes off at the swipe's end cell.
/// </summary>
public sealed class ComboTable
{
    private readonly Board _board;
    private readonly List<Combo> _combos;

    public ComboTable(Board board)
    {
        _board = board;
        // Five explosion types form 15 unordered pairs, and each pair has exactly one row. As a
        // row matches in either order, Bomb with ColorBlast finds the ColorBlast, Bomb row, and a
        // second row for the reversed pair would never be reached.
        _combos = new List<Combo>
        {
            new(ExplosionType.Horizontal, ExplosionType.Horizontal, DoComboLineBlasts),
            new(ExplosionType.Horizontal, ExplosionType.Vertical, DoComboLineBlasts),
            new(ExplosionType.Vertical, ExplosionType.Vertical, DoComboLineBlasts),
            new(ExplosionType.ColorBlast, ExplosionType.Vertical, DoComboColorLinesBlast),
            new(ExplosionType.ColorBlast, ExplosionType.Horizontal, DoComboColorLinesBlast),
            new(ExplosionType.ColorBlast, ExplosionType.Bomb, DoComboColorBombBlast),
            new(ExplosionType.ColorBlast, ExplosionType.ColorBlast, DoComboColorBlasts),
            new(ExplosionType.Bomb, ExplosionType.Horizontal, DoComboBombLineBlasts),
            new(ExplosionType.Bomb, ExplosionType.Vertical, DoComboBombLineBlasts),
            new(ExplosionType.Bomb, ExplosionType.Bomb, DoComboBombBomb),
            new(ExplosionType.PyramidCrossExplosionAndProjectile, ExplosionType.Horizontal, DoUfoHorizontalCombo),
            new(ExplosionType.PyramidCrossExplosionAndProjectile, ExplosionType.Vertical, DoUfoVerticalCombo),
            new(ExplosionType.PyramidCrossExplosionAndProjectile, ExplosionType.Bomb, DoUfoBombCombo),
            new(ExplosionType.PyramidCrossExplosionAndProjectile, ExplosionType.PyramidCrossExplosionAndProjectile, DoUfoUfoCombo),
            new(ExplosionType.PyramidCrossExplosionAndProjectile, ExplosionType.ColorBlast, DoComboColorUfoBlast),
        };
    }

    /// <summary>The rows in table order.</summary>
    public IReadOnlyList<Combo> Combos => _combos;

    /// <summary>The action of the first row the pair of matchables matches, in either order; none for any other pair.</summary>
    public Combo.DoComboFunc? GetCombo(Point coordA, Point coordB)
    {
        var state = _board.State;
        var a = state.GetTile(coordA, TileLayer.Matchables);
        var b = state.GetTile(coordB, TileLayer.Matchables);
        if (a is null || b is null)
        {
            // A combination needs a matchable in both cells; one empty cell is enough to rule it
            // out.
            return null;
        }

        var typeA = a.Props.ExplosionType;
        var typeB = b.Props.ExplosionType;
        for (int i = 0; i < _combos.Count; i++)
        {
            if (_combos[i].Matches(typeA, typeB))
            {
                // The delegate is bound to this table and holds no coordinates, so the caller has
                // to pass them again when it invokes it.
                return _combos[i].Func;
            }
        }

        return null;
    }

    /// <summary>
    /// Serves all three line pairings: horizontal with vertical starts the same explosion type as
    /// two of a kind. The directions survive only in the properties passed along.
    /// </summary>
    public void DoComboLineBlasts(Point coordA, Point coordB) =>
        Combine(coordA, coordB, ExplosionType.LineblastCombo, ComboType.SnakeSnake, pyramidOrder: false);

    /// <summary>
    /// The three colour transform actions differ only in the combo type they report. The explosion
    /// learns what the partner was from the properties it is given, not from its type.
    /// </summary>
    public void DoComboColorLinesBlast(Point coordA, Point coordB)
    {
        DoComboColorTransform(coordA, coordB);
        Raise(ComboType.VantorsSnake, coordB);
    }

    public void DoComboColorBombBlast(Point coordA, Point coordB)
    {
        DoComboColorTransform(coordA, coordB);
        Raise(ComboType.VantorsBomb, coordB);
    }

    public void DoComboColorUfoBlast(Point coordA, Point coordB)
    {
        DoComboColorTransform(coordA, coordB);
        Raise(ComboType.VantorsPyramid, coordB);
    }

    /// <summary>The cube and its partner become one colour transform; the caller reports which combination it was.</summary>
    public void DoComboColorTransform(Point coordA, Point coordB)
    {
        // The properties have to come out of this call, since the cells no longer hold the pair
        // afterwards. The end cell's go first: for a swipe from (2,3) to (3,3), that is the tile
        // which the exchange has moved to (3,3).
        RemovePair(coordA, coordB, out var propsA, out var propsB);
        Explode(ExplosionType.ColorTransformAndBlast, coordA, coordB, propsB, propsA);
    }

    public void DoComboColorBlasts(Point coordA, Point coordB) =>
        Combine(coordA, coordB, ExplosionType.WholeBoardExplosion, ComboType.VantorsVantors, pyramidOrder: false);

    public void DoComboBombLineBlasts(Point coordA, Point coordB) =>
        Combine(coordA, coordB, ExplosionType.LineblastBombCombo, ComboType.BombSnake, pyramidOrder: false);

    public void DoComboBombBomb(Point coordA, Point coordB) =>
        Combine(coordA, coordB, ExplosionType.DoubleBombCombo, ComboType.BombBomb, pyramidOrder: false);

    /// <summary>
    /// Horizontal and vertical partners have separate actions here, because the direction is part
    /// of both the explosion type and the combo type, unlike in the pure line combinations.
    /// </summary>
    public void DoUfoHorizontalCombo(Point coordA, Point coordB) =>
        Combine(coordA, coordB, ExplosionType.PyramidHorizontalCombo, ComboType.PyramidHorizontalSnake, pyramidOrder: true);

    public void DoUfoVerticalCombo(Point coordA, Point coordB) =>
        Combine(coordA, coordB, ExplosionType.PyramidVerticalCombo, ComboType.PyramidVerticalSnake, pyramidOrder: true);

    public void DoUfoBombCombo(Point coordA, Point coordB) =>
        Combine(coordA, coordB, ExplosionType.PyramidBombCombo, ComboType.BombPyramid, pyramidOrder: true);

    public void DoUfoUfoCombo(Point coordA, Point coordB) =>
        Combine(coordA, coordB, ExplosionType.DoublePyramidCombo, ComboType.PyramidPyramid, pyramidOrder: true);

    /// <summary>Pyramid combinations keep the start cell's properties first; the others the end cell's.</summary>
    private void Combine(Point coordA, Point coordB, ExplosionType type, ComboType comboType, bool pyramidOrder)
    {
        // Removal comes before the explosion, so the pair is already gone when the blast is
        // created at the end cell. The event comes last, once the explosion has been requested.
        RemovePair(coordA, coordB, out var propsA, out var propsB);
        if (pyramidOrder)
        {
            Explode(type, coordA, coordB, propsA, propsB);
        }
        else
        {
            Explode(type, coordA, coordB, propsB, propsA);
        }

        Raise(comboType, coordB);
    }

    /// <summary>Both tiles leave without their own explosions; their properties are taken first.</summary>
    private void RemovePair(Point coordA, Point coordB, out TileProperties? propsA, out TileProperties? propsB)
    {
        var state = _board.State;
        // Read before either removal. An empty cell gives null properties rather than an
        // exception, and the explosion call accepts null for both.
        propsA = state.GetTile(coordA, TileLayer.Matchables)?.Props;
        propsB = state.GetTile(coordB, TileLayer.Matchables)?.Props;
        _board.RemoveTile(coordA, DamageBase.Combo(), false, TileLayer.Matchables, -1);
        _board.RemoveTile(coordB, DamageBase.Combo(), false, TileLayer.Matchables, -1);
    }

    /// <summary>
    /// The end cell is passed ahead of the start cell, the reverse of this method's own parameter
    /// order. Without an explosion system nothing is created, yet the pair is still removed and the
    /// combination still reported.
    /// </summary>
    private void Explode(ExplosionType type, Point coordA, Point coordB, TileProperties? props, TileProperties? props2) =>
        _board.GetSystem<ExplosionSystem>()?.CreateExplosion(type, coordB, coordA, props, props2, -1, -1, false, Direction.Up, Point.zero);

    private void Raise(ComboType comboType, Point coordB) => _board.Events.OnComboCreated?.Invoke(comboType, coordB);
}
