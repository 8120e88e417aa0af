/*
 * Loads the rule that EgpRewardsProvider uses to enlarge its offers, and rejects values that its
 * arithmetic or range search could not use sensibly.
 */
using VantorsMatch.Economy.Design;

namespace VantorsMatch.Economy.Egp;

/// <summary>The designers' asset of the dynamic extra-moves tier, shipped as "Design/DynamicEgpRewardsConfigSo.json".</summary>
public sealed class DynamicEgpRewardsConfigSo
{
    public const string FILE_NAME = "DynamicEgpRewardsConfigSo.json";

    public DynamicEgpRewardsConfig Config { get; set; } = new();

    /// <summary>Reads and checks the shipped asset; a broken file throws a <see cref="DesignDataException"/> naming the entry.</summary>
    public static DynamicEgpRewardsConfigSo Load(string shippedDataPath)
    {
        var asset = DesignDataLoader.Read<DynamicEgpRewardsConfigSo>(DesignJson.CreateSerializer(),
            Path.Combine(shippedDataPath, DesignFiles.FOLDER_NAME), FILE_NAME);
        var config = asset.Config;
        // A negative value could make an offer smaller than the fixed ladder. Zero passes: a
        // highest tier of 0 caps the tier at 0 and adds no moves.
        if (config.ExtraMoves < 0 || config.MaxTier < 0)
        {
            throw new DesignDataException(FILE_NAME, "config", $"its extra moves {config.ExtraMoves} and highest tier {config.MaxTier} must not be negative");
        }
        for (var i = 0; i < config.FailSettings.Count; i++)
        {
            var settings = config.FailSettings[i];
            // Levels 10 to 0 pass as an open range and 10 to 10 as a single level, but 10 to 5 is
            // refused. The threshold must be at least 1, since with 0 a level not yet failed would
            // already reach tier 1.
            if (settings.LevelStart < 1 || (settings.LevelEnd != 0 && settings.LevelEnd < settings.LevelStart) || settings.FailedAttempts < 1)
            {
                throw new DesignDataException(FILE_NAME, $"config.failSettings[{i}]",
                    $"levels {settings.LevelStart} to {settings.LevelEnd} from {settings.FailedAttempts} failures is no rule");
            }
        }
        return asset;
    }
}
