namespace SharedModel.Switcher;

/// <summary>The combinations of two specials swapped into each other.</summary>
public enum ComboType
{
    VantorsVantors = 0,
    VantorsBomb = 1,
    VantorsPyramid = 2,
    VantorsSnake = 3,
    BombBomb = 4,
    BombPyramid = 5,
    BombSnake = 6,
    PyramidPyramid = 7,
    PyramidVerticalSnake = 8,
    PyramidHorizontalSnake = 9,
    SnakeSnake = 10,
    None = 11,
}
