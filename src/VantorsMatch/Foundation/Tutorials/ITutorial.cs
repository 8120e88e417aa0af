namespace VantorsMatch.Foundation.Tutorials;

/// <summary>Marks a scripted tutorial of the meta game.</summary>
public interface ITutorial
{
    /// <summary>The stored setting under which older versions of the app kept their skip-tutorial flag.</summary>
    public const string SKIP_TUTORIAL_PLAYER_PREFS = "SKIP_TUTORIAL_PLAYER_PREFS";
}
