using SharedModel.Levels;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Hub.World.Travel;

/// <summary>The worlds a player can travel to: those of the main progression that the building record holds.</summary>
public static class PlayerWorlds
{
    /// <summary>In the main progression's order.</summary>
    public static List<IWorld> Unlocked(IGameProgressionDataService progression, BuildingData buildings)
    {
        ArgumentNullException.ThrowIfNull(progression);
        ArgumentNullException.ThrowIfNull(buildings);
        var unlocked = new List<IWorld>();
        foreach (var world in progression.GetWorldsInProgression(ProgressionId.Main))
        {
            if (buildings.GetWorld(world) != null)
            {
                unlocked.Add(world);
            }
        }
        return unlocked;
    }

    /// <summary>The world some steps along the list from the current one, round the ends; none while there is no other.</summary>
    public static IWorld? Step(List<IWorld> worlds, string? currentId, int step)
    {
        ArgumentNullException.ThrowIfNull(worlds);
        if (worlds.Count < 2)
        {
            return null;
        }
        var current = Math.Max(worlds.FindIndex(w => w.Id == currentId), 0);
        return worlds[((current + step) % worlds.Count + worlds.Count) % worlds.Count];
    }
}
