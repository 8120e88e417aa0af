namespace SharedModel.Switcher;

public enum BoosterType
{
    None = 0,
    VerticalBlast = 1,
    HorizontalBlast = 2,
    Shuffle = 3,
    Hammer = 4,
    LineBlast = 5,
    Bomb = 6,
    Vantors = 7,

    /// <summary>The number of values, not a booster.</summary>
    MaxTypes = 8,
}
