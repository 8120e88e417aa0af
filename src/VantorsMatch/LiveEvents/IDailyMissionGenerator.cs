namespace VantorsMatch.LiveEvents;

/// <summary>Makes the player's daily missions.</summary>
public interface IDailyMissionGenerator
{
    /// <summary>Remembers whether the end of content is available, which decides the kinds of missions.</summary>
    void Initialize();
}
