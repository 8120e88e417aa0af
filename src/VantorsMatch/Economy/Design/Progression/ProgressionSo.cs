using Newtonsoft.Json;
using SharedModel.Levels;
using SharedModel.Worlds;
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>One progression's worlds in order: the first entry is world 1.</summary>
public sealed class ProgressionSo
{
    [JsonProperty("id", Required = Required.Always)]
    public ProgressionId Id { get; init; }

    [JsonProperty("worlds", Required = Required.Always)]
    public IReadOnlyList<WorldSo> Worlds { get; init; } = [];

    /// <summary>The progression joined with its worlds in the level catalogue.</summary>
    public IProgression GetProgression() => GetProgression(LevelPathLookup.GetWorldsMetaData((long)Id));

    /// <summary>
    /// A world asset beyond the catalogue's worlds gets one level, at the progression's level count, so that it still
    /// converts while the levels catch up with the design.
    /// </summary>
    public IProgression GetProgression(IReadOnlyList<WorldMetaData> catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        int total = 0;
        foreach (var entry in catalogue)
        {
            total += entry.NumberOfLevels;
        }

        var worlds = new IWorld[Worlds.Count];
        for (int i = 0; i < worlds.Length; i++)
        {
            long worldId = i + 1;
            var entry = new WorldMetaData(total, total, worldId);
            foreach (var candidate in catalogue)
            {
                if (candidate.worldId == worldId)
                {
                    entry = candidate;
                    break;
                }
            }
            worlds[i] = Worlds[i].GetWorld(entry);
        }
        return new SharedModel.Worlds.Progression(Id, worlds, total);
    }
}
