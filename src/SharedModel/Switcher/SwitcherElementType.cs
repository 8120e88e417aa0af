namespace SharedModel.Switcher;

/// <summary>The element kinds that views, missions, tutorials and analytics name. The values are fixed and not contiguous.</summary>
public enum SwitcherElementType
{
    /// <summary>No element: a tile whose archetype and colour name none of these.</summary>
    Undefined = 0,

    /// <summary>A matchable of any colour, as an objective names it: three or more of one colour in a line are matched and cleared.</summary>
    Matchable = 1,

    /// <summary>The red matchable.</summary>
    MatchableRed = 2,

    /// <summary>The green matchable.</summary>
    MatchableGreen = 3,

    /// <summary>The blue matchable.</summary>
    MatchableBlue = 4,

    /// <summary>The yellow matchable.</summary>
    MatchableYellow = 5,

    /// <summary>The orange matchable.</summary>
    MatchableOrange = 6,

    /// <summary>The white matchable.</summary>
    MatchableWhite = 7,

    /// <summary>Either line special (vertical or horizontal), as objectives and missions count them.</summary>
    Snake = 10,

    /// <summary>A special made by matching four in a row: swapped or tapped, it clears its whole column.</summary>
    VerticalSnake = 11,

    /// <summary>A special made by matching four in a column: swapped or tapped, it clears its whole row.</summary>
    HorizontalSnake = 12,

    /// <summary>A special made by an L or T match: swapped or tapped, it blows up the cells around it.</summary>
    Bomb = 13,

    /// <summary>The colour cube, made by matching five in a line: swapped with a tile, it clears every tile of that colour.</summary>
    Vantors = 14,

    /// <summary>A special made by a square of four: it clears a small cross and sends a projectile to a cell the objectives need.</summary>
    Pyramid = 15,

    /// <summary>A static one-cell blocker (ice, a snowflake inlay): a match beside it or any hit takes one hit point.</summary>
    Element1 = 20,

    /// <summary>The colour-coded blocker of any colour, as an objective names it.</summary>
    Element5 = 21,

    /// <summary>A static blocker that only a red match beside it (or a hard hit) damages.</summary>
    Element5Red = 22,

    /// <summary>A static blocker that only a green match beside it (or a hard hit) damages.</summary>
    Element5Green = 23,

    /// <summary>A static blocker that only a blue match beside it (or a hard hit) damages.</summary>
    Element5Blue = 24,

    /// <summary>A static blocker that only a yellow match beside it (or a hard hit) damages.</summary>
    Element5Yellow = 25,

    /// <summary>A static blocker that only an orange match beside it (or a hard hit) damages.</summary>
    Element5Orange = 26,

    /// <summary>A static blocker that only a white match beside it (or a hard hit) damages.</summary>
    Element5White = 27,

    /// <summary>A large multi-cell blocker with shared hit points that one blast may hit several times; each hit lights one of its pieces and counts towards the objective.</summary>
    Element7 = 28,

    /// <summary>A movable blocker (a gem): it can be swapped and falls, but matches do not slide past it; neighbour matches wear it down.</summary>
    Element4 = 29,

    /// <summary>An indestructible fixture: every hit on it collects one towards its objective, and it never leaves the board.</summary>
    Element6 = 30,

    /// <summary>A padlocked blocker: only hard hits (specials) damage it.</summary>
    Element9 = 31,

    /// <summary>A multi-cell blocker with shared hit points (a pencil in a sharpener) that shrinks by one with each hit.</summary>
    Element10 = 32,

    /// <summary>A multi-cell platform carrying one coloured piece per hit point: a match of a colour beside it knocks off a piece of that colour.</summary>
    Element11 = 33,

    /// <summary>A multi-cell blocker with shared hit points (a drawing whose lines count them) that only hard hits damage.</summary>
    Element13 = 34,

    /// <summary>A multi-cell generator with shared hit points (a device with a counter screen): every fifth hit lays Element2 floors in the square around it.</summary>
    Element12 = 35,

    /// <summary>A movable helper that falls and swaps: after three hits it turns into a tile drawn from the level's list for it.</summary>
    Element14 = 36,

    /// <summary>A colour collector laid over the matchables (a calendar with a counter): immune to damage, it is counted down by the matchables of its colour cleared anywhere on the board, holds the cells it covers still, and leaves when emptied.</summary>
    Calendar = 37,

    /// <summary>An indestructible matchable generator: every third hit on it sends out new matchables.</summary>
    Element16 = 38,

    /// <summary>A multi-cell group (a board with pawns) whose cells have their own hit points; each hit counts towards the objective.</summary>
    Element17 = 39,

    /// <summary>A movable generator (a bubble) that falls and swaps: every second hit spreads Element19 floors into the cells around it.</summary>
    Element18 = 40,

    /// <summary>A floor under the matchables (a leaf) that Element18 lays: cleared by a match on it or a hard hit beside it.</summary>
    Element19 = 41,

    /// <summary>A fixture (a star) whose every hit collects one towards its objective; it leaves once that objective is met.</summary>
    Element20 = 42,

    /// <summary>A movable heavy blocker (a pot): it swaps and falls, and only hard hits damage it.</summary>
    Element21 = 43,

    /// <summary>A multi-cell panel with one coloured key per hit point: a match of a colour presses a key of that colour, and the last key blasts the whole board.</summary>
    Element22 = 44,

    /// <summary>The spreading floor (goo) under the matchables: indestructible, it is carried by a match, swap or blast that includes its cell to the other cells that one touches.</summary>
    Element23 = 45,

    /// <summary>A multi-cell generator with shared hit points (a dropper): every fifth hit drops Element3 collectables in from the top row.</summary>
    Element24 = 46,

    /// <summary>A floor under the matchables (planks): cleared by matches on it, or by hard hits beside it; Element12 lays it.</summary>
    Element2 = 200,

    /// <summary>A collectable (a piece on a string): it cannot be damaged, falls and swaps, and is collected when it reaches the bottom of the board.</summary>
    Element3 = 300,

    /// <summary>A cover laid over the matchables (a patch): the tile under it can be neither matched nor swapped until a hit on its cell clears it.</summary>
    Element8 = 400,

    /// <summary>A one-cell colour collector with a counter: the matchables of its colour cleared anywhere on the board count it down, and at zero it blasts every layer of the line upwards.</summary>
    Element25Up = 2500,

    /// <summary>A one-cell colour collector with a counter: the matchables of its colour cleared anywhere on the board count it down, and at zero it blasts every layer of the line to the right.</summary>
    Element25Right = 2501,

    /// <summary>A one-cell colour collector with a counter: the matchables of its colour cleared anywhere on the board count it down, and at zero it blasts every layer of the line downwards.</summary>
    Element25Down = 2502,

    /// <summary>A one-cell colour collector with a counter: the matchables of its colour cleared anywhere on the board count it down, and at zero it blasts every layer of the line to the left.</summary>
    Element25Left = 2503,
}
