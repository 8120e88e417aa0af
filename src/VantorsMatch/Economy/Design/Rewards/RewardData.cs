using System.Runtime.Serialization;
using Newtonsoft.Json;
using SharedModel.Rewards;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>
/// One reward as the designers write it, of one of the closed list of kinds; <see cref="GetReward"/> builds the
/// player's reward record from it.
/// </summary>
public abstract class RewardData
{
    /// <summary>A label for the designers; the text form of the definition whenever it is saved.</summary>
    [JsonProperty("name")]
    public string? Name { get; set; }

    /// <summary>A new reward record; the definition is not changed.</summary>
    public abstract IReward GetReward();

    /// <summary>The plural "s" of the text forms, for two minutes or more.</summary>
    protected static string Plural(int count) => count >= 2 ? "s" : string.Empty;

    [OnSerializing]
    private void OnSerializing(StreamingContext context)
    {
        var description = ToString();
        if (Name != description)
        {
            Name = description;
        }
    }
}
