using SharedModel.Levels;
using VantorsMatch.Economy.Design;

namespace VantorsMatch.Economy.DynamicLuck;

/// <summary>The designers' asset of the dynamic luck, shipped as "Design/DynamicLuckConfigSo.json".</summary>
public sealed class DynamicLuckConfigSo : IDynamicLuckConfigProvider
{
    public const string FILE_NAME = "DynamicLuckConfigSo.json";

    public DynamicLuckConfig Config { get; set; } = new();

    public DynamicLuckConfig GetConfig() => Config;

    /// <summary>Reads and checks the shipped asset; a broken file throws a <see cref="DesignDataException"/> naming the entry.</summary>
    public static DynamicLuckConfigSo Load(string shippedDataPath)
    {
        var asset = DesignDataLoader.Read<DynamicLuckConfigSo>(DesignJson.CreateSerializer(),
            Path.Combine(shippedDataPath, DesignFiles.FOLDER_NAME), FILE_NAME);
        for (var i = 0; i < asset.Config.Entries.Count; i++)
        {
            var entry = asset.Config.Entries[i];
            if (entry.LevelStart < 1 || (entry.LevelEnd != 0 && entry.LevelEnd < entry.LevelStart))
            {
                throw new DesignDataException(FILE_NAME, $"config.entries[{i}]", $"its levels {entry.LevelStart} to {entry.LevelEnd} are no range");
            }
            // Every level is played at some difficulty, so a gap here would stop a level's start.
            foreach (var difficulty in Enum.GetValues<SwitcherLevelDifficulty>())
            {
                if (!entry.FailsPerDifficulty.Exists(fails => fails.Difficulty == difficulty))
                {
                    throw new DesignDataException(FILE_NAME, $"config.entries[{i}]", $"it lists no fails for {difficulty}");
                }
            }
        }
        return asset;
    }
}
