/*
 * Holds the scores as flat JSON fields and turns them into a dictionary keyed by score tier.
 * TierScore puts the fields in an array whose index becomes the enum value, and
 * GetWorldScoringSettings wraps one such table for the runtime. The score fields are required, so
 * Json.NET throws on a file that leaves one out instead of scoring that tier 0.
 */
using Newtonsoft.Json;
using SharedModel.Worlds;

namespace VantorsMatch.Economy.Design.WorldEconomy;

/// <summary>The points that a set piece of each score tier adds to its world.</summary>
public sealed class WorldScoringSettingsData
{
    [JsonProperty("tier0", Required = Required.Always)]
    public int Tier0 { get; init; }

    [JsonProperty("tier1", Required = Required.Always)]
    public int Tier1 { get; init; }

    [JsonProperty("tier2", Required = Required.Always)]
    public int Tier2 { get; init; }

    [JsonProperty("tier3", Required = Required.Always)]
    public int Tier3 { get; init; }

    [JsonProperty("tier4", Required = Required.Always)]
    public int Tier4 { get; init; }

    [JsonProperty("tier5", Required = Required.Always)]
    public int Tier5 { get; init; }

    [JsonProperty("tier6", Required = Required.Always)]
    public int Tier6 { get; init; }

    [JsonProperty("tier7", Required = Required.Always)]
    public int Tier7 { get; init; }

    [JsonProperty("tier8", Required = Required.Always)]
    public int Tier8 { get; init; }

    [JsonProperty("tier9", Required = Required.Always)]
    public int Tier9 { get; init; }

    [JsonProperty("tier10", Required = Required.Always)]
    public int Tier10 { get; init; }

    [JsonProperty("tier11", Required = Required.Always)]
    public int Tier11 { get; init; }

    [JsonProperty("tier12", Required = Required.Always)]
    public int Tier12 { get; init; }

    [JsonProperty("tier13", Required = Required.Always)]
    public int Tier13 { get; init; }

    [JsonProperty("tier14", Required = Required.Always)]
    public int Tier14 { get; init; }

    [JsonProperty("tier15", Required = Required.Always)]
    public int Tier15 { get; init; }

    [JsonProperty("tier16", Required = Required.Always)]
    public int Tier16 { get; init; }

    [JsonProperty("tier17", Required = Required.Always)]
    public int Tier17 { get; init; }

    [JsonProperty("tier18", Required = Required.Always)]
    public int Tier18 { get; init; }

    [JsonProperty("tier19", Required = Required.Always)]
    public int Tier19 { get; init; }

    /// <summary>A new table on every read, tiers 0 to 19.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<WorldScoreTier, int> TierScore
    {
        get
        {
            // The index is the tier number here, unlike the price tables, where Tier1 sits at
            // index 0. Tier5 is at index 5 and is stored under (WorldScoreTier)5, so a new tier
            // belongs at the end and needs its own field.
            int[] scores = [Tier0, Tier1, Tier2, Tier3, Tier4, Tier5, Tier6, Tier7, Tier8, Tier9, Tier10, Tier11, Tier12, Tier13, Tier14, Tier15, Tier16, Tier17, Tier18, Tier19];
            // Sized to the 20 scores up front, so filling it needs no regrowth.
            var table = new Dictionary<WorldScoreTier, int>(scores.Length);
            for (int i = 0; i < scores.Length; i++)
            {
                table.Add((WorldScoreTier)i, scores[i]);
            }
            return table;
        }
    }

    /// <summary>
    /// Reads TierScore once; the runtime settings get that table and not this object.
    /// </summary>
    public IWorldScoringSettings GetWorldScoringSettings() => new WorldScoringSettings(TierScore);
}
