namespace VantorsMatch.Switcher.Play;

/// <summary>The debug console's shortcuts on the board; the shipped build never calls them.</summary>
public interface IBoardCheats
{
    void WinLevelCheat();

    void LoseLevelCheat();

    void NextLevelCheat();

    void PreviousLevelCheat();

    void RestartLevelCheat();
}
