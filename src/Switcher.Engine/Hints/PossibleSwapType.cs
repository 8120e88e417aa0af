namespace Switcher.Engine.Hints;

public enum PossibleSwapType
{
    /// <summary>Moving one tile completes a line or a square of one colour.</summary>
    Vidad = 0,

    /// <summary>Two neighbouring specials that can be swapped into each other.</summary>
    SpecialCombo = 1,
}
