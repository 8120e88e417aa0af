namespace VantorsMatch.Economy.Levels;

/// <summary>Which level the board loads next; whoever starts a level writes it.</summary>
public sealed class SelectedLevelService
{
    public int SelectedLevel { get; set; } = 1;
}
