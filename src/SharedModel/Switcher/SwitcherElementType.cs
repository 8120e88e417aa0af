namespace SharedModel.Switcher;

/// <summary>
/// The element kinds that views, missions, tutorials and analytics name. The values are fixed and not contiguous; each
/// numbered element's name in the design is the one its unlock shows the player ("Bricks" for Element1).
/// </summary>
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

    /// <summary>Bricks: a static one-cell blocker that a match beside it (or any hit) breaks, one hit point at a time.</summary>
    Element1 = 20,

    /// <summary>Coloured bricks of any colour, as an objective names them.</summary>
    Element5 = 21,

    /// <summary>A red brick: a static blocker that only a red match beside it (or a hard hit) damages.</summary>
    Element5Red = 22,

    /// <summary>A green brick: a static blocker that only a green match beside it (or a hard hit) damages.</summary>
    Element5Green = 23,

    /// <summary>A blue brick: a static blocker that only a blue match beside it (or a hard hit) damages.</summary>
    Element5Blue = 24,

    /// <summary>A yellow brick: a static blocker that only a yellow match beside it (or a hard hit) damages.</summary>
    Element5Yellow = 25,

    /// <summary>An orange brick: a static blocker that only an orange match beside it (or a hard hit) damages.</summary>
    Element5Orange = 26,

    /// <summary>A white brick: a static blocker that only a white match beside it (or a hard hit) damages.</summary>
    Element5White = 27,

    /// <summary>A chonker: a big multi-cell blocker with shared hit points that one blast may hit several times; each hit counts towards the objective.</summary>
    Element7 = 28,

    /// <summary>Dice: a movable blocker that swaps and falls like a tile (matches do not slide past it); matches beside it wear it down.</summary>
    Element4 = 29,

    /// <summary>A battery: an indestructible fixture that stays put; every hit beside it collects one towards its objective.</summary>
    Element6 = 30,

    /// <summary>A padlock: a static blocker that only specials and boosters (hard hits) damage.</summary>
    Element9 = 31,

    /// <summary>A pencil: a multi-cell blocker with shared hit points that shrinks by one cell with each hit until it is used up.</summary>
    Element10 = 32,

    /// <summary>A marker: a multi-cell blocker carrying one coloured piece per hit point; a match of a colour beside it knocks off a piece of that colour.</summary>
    Element11 = 33,

    /// <summary>A sketch pad: a multi-cell blocker with shared hit points that only specials and boosters (hard hits) wear down.</summary>
    Element13 = 34,

    /// <summary>A computer: a multi-cell generator with shared hit points; every fifth hit lays Element2 floor tiles in the square around it.</summary>
    Element12 = 35,

    /// <summary>A helper: it swaps and falls like a tile; after three hits it makes way for a tile drawn from the level's list for it.</summary>
    Element14 = 36,

    /// <summary>A calendar (archetype Element15): a colour collector over the matchables, immune to damage, counted down by the matchables of its colour cleared until every day is filled; it holds the cells it covers still and leaves when emptied.</summary>
    Calendar = 37,

    /// <summary>A tile maker: an indestructible generator that hands out new white matchables every third hit.</summary>
    Element16 = 38,

    /// <summary>A stack: a multi-cell group whose pieces each take their own hit; every piece counts towards the objective.</summary>
    Element17 = 39,

    /// <summary>A sprinkler: it swaps and falls like a tile, and every second hit spreads Element19 puddles into the cells around it.</summary>
    Element18 = 40,

    /// <summary>A puddle: a floor under the matchables that a sprinkler lays, cleared by a match on it or a hard hit beside it.</summary>
    Element19 = 41,

    /// <summary>A beacon: a fixture whose every hit collects one of its charges towards the objective; it leaves once that objective is met.</summary>
    Element20 = 42,

    /// <summary>A safe: it swaps and falls like a tile, but only specials and boosters (hard hits) damage it.</summary>
    Element21 = 43,

    /// <summary>A rocket crate: a multi-cell crate with one coloured key per hit point; a match of a colour presses a key of that colour, and breaking it blasts the whole board.</summary>
    Element22 = 44,

    /// <summary>Slime: an indestructible spreading floor under the matchables, carried by a match, swap or blast that includes its cell to the other cells that one touches.</summary>
    Element23 = 45,

    /// <summary>A bag dispenser: a multi-cell generator with shared hit points; every fifth hit drops Element3 school bags in from the top row.</summary>
    Element24 = 46,

    /// <summary>A floor tile under the matchables: cleared by a match on top of it, or by a hard hit beside it; computers lay more.</summary>
    Element2 = 200,

    /// <summary>A school bag: a collectable that cannot be damaged; it swaps and falls, and is collected when it comes to rest on the bottom of the board.</summary>
    Element3 = 300,

    /// <summary>A cover over a matchable: the tile under it neither moves nor matches until a match beside it (or any hit on its cell) takes the cover off.</summary>
    Element8 = 400,

    /// <summary>An arrow pointing up: a one-cell colour collector with a counter, counted down by the matchables of its colour cleared; at zero it blasts every layer of its line upwards.</summary>
    Element25Up = 2500,

    /// <summary>An arrow pointing right: a one-cell colour collector with a counter, counted down by the matchables of its colour cleared; at zero it blasts every layer of its line to the right.</summary>
    Element25Right = 2501,

    /// <summary>An arrow pointing down: a one-cell colour collector with a counter, counted down by the matchables of its colour cleared; at zero it blasts every layer of its line downwards.</summary>
    Element25Down = 2502,

    /// <summary>An arrow pointing left: a one-cell colour collector with a counter, counted down by the matchables of its colour cleared; at zero it blasts every layer of its line to the left.</summary>
    Element25Left = 2503,
}
