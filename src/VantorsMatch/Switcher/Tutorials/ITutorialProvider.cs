namespace VantorsMatch.Switcher.Tutorials;

/// <summary>One group of board tutorial scripts, each under its key (matched exactly, case included).</summary>
public interface ITutorialProvider
{
    /// <summary>A new map from key to script; a script ends cancelled when its token is cancelled during an awaited step.</summary>
    IReadOnlyDictionary<string, Func<CancellationToken, Task>> GetTutorials();
}
