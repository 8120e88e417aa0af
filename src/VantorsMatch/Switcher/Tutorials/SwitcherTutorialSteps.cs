using Host.Tasks;

namespace VantorsMatch.Switcher.Tutorials;

/// <summary>What the board's scripts share beyond the utilities: their text table and their pauses.</summary>
public static class SwitcherTutorialSteps
{
    /// <summary>The string table of the lessons' texts.</summary>
    public const string TABLE = "LocalizedStrings";

    /// <summary>A pause of game time (slowed with the game), ended early, cancelled, by the token.</summary>
    public static async Task Delay(int milliseconds, CancellationToken cancellationToken)
    {
        await HostTask.Delay(TimeSpan.FromMilliseconds(milliseconds), false, cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
    }
}
