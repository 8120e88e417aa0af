using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Events;

/// <summary>The look of the win-streak widget at each streak level.</summary>
public sealed class StreakVisualElementsSo
{
    [JsonProperty("streakStates", Required = Required.Always)]
    public IReadOnlyList<UiStreakData> StreakStates { get; init; } = [];

    /// <summary>The first entry of the level; an empty record (level 0, no sprites) when there is none.</summary>
    public UiStreakData GetStreakVisualElementsByLevel(int streakLevel)
    {
        foreach (var state in StreakStates)
        {
            if (state.StreakLevel == streakLevel)
            {
                return state;
            }
        }
        return default;
    }
}
