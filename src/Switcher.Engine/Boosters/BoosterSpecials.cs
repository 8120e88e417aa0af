using SharedModel.Randomness;
using SharedModel.Switcher;

namespace Switcher.Engine.Boosters;

/// <summary>The special a placed booster becomes: a line blast either way, a bomb, or a cube special.</summary>
internal static class BoosterSpecials
{
    /// <summary>
    /// Appends the specials of the boosters in order, skipping the in-level tools. Each line blast draws its way from
    /// the stream; a 0 gives the given one. Pre-game boosters and extra-moves offers turn a 0 differently, and replays
    /// depend on each keeping its own.
    /// </summary>
    public static void AddSpecials(
        IReadOnlyList<BoosterType> boosters,
        IRandomProvider random,
        TileArchetypeType lineBlastOnZero,
        List<TileArchetypeType> specials)
    {
        var lineBlastOnOne = lineBlastOnZero == TileArchetypeType.VerticalSnake
            ? TileArchetypeType.HorizontalSnake
            : TileArchetypeType.VerticalSnake;
        for (int i = 0; i < boosters.Count; i++)
        {
            switch (boosters[i])
            {
                case BoosterType.LineBlast:
                    specials.Add(random.Next(0, 2) == 0 ? lineBlastOnZero : lineBlastOnOne);
                    break;
                case BoosterType.Bomb:
                    specials.Add(TileArchetypeType.Bomb);
                    break;
                case BoosterType.Vantors:
                    specials.Add(TileArchetypeType.ColorCube);
                    break;
            }
        }
    }
}
