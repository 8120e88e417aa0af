namespace SharedModel.Switcher;

/// <summary>
/// The archetype numbers of the board's tiles, as level files, views and analytics store them. The engine's
/// archetype table gives each its properties.
/// </summary>
public enum TileArchetypeType
{
    Undefined = 0,
    ColorTile = 1,
    Void = 2,
    VerticalSnake = 100,
    HorizontalSnake = 101,
    Bomb = 102,
    SecondWaveBomb = 103,
    SecondWaveDoubleBomb = 104,
    ColorCube = 110,
    Pyramid = 111,
    PyramidSpawner = 112,
    Element1 = 200,
    Element7 = 201,
    Element5 = 202,
    Element4 = 203,
    Element6 = 204,
    Element9 = 205,
    Element10 = 206,
    Element11 = 207,
    Element13 = 208,
    Element12 = 209,
    Element14 = 210,
    Element15 = 211,
    Element16 = 212,
    Element17 = 213,
    Element18 = 214,
    Element19 = 215,
    Element20 = 216,
    Element21 = 217,
    Element22 = 218,
    Element24 = 220,
    Element25Up = 2500,
    Element25Right = 2501,
    Element25Down = 2502,
    Element25Left = 2503,
    Element2 = 300,
    Element23 = 301,
    Element23Void = 302,
    Element3 = 400,
    Element8 = 500,
}
