using Newtonsoft.Json;

namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>The body of a score post: the player's new total, not the increment.</summary>
public sealed class SetProgressionData
{
    public SetProgressionData(int score)
    {
        Score = score;
    }

    [JsonProperty("score")]
    public int Score { get; }
}
