namespace Switcher.Engine.Tiles;

public enum TileColorType
{
    NoColor = 0,

    /// <summary>One colour; a damage of another colour hurts it only when the damage ignores colour.</summary>
    SingleColored = 1,

    /// <summary>Hit points per colour, held in the tile's HpPerColor.</summary>
    MultiColored = 2,
}
