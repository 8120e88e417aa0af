namespace SharedModel.DailyMissions;

/// <summary>The specials a create-special mission asks for.</summary>
public enum SwitcherSpecialType
{
    Any = 0,
    AnyLiner = 1,
    Bomb = 2,
    Pyramid = 3,
    Vantors = 4,
}
