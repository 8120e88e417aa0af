using System.Globalization;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Gravity;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Levels;

/// <summary>
/// Checks a level against the rules a playable level must meet and, when asked, repairs what it can. A broken rule
/// throws <see cref="LevelDataException"/>. The shape rules (a bounded grid whose cells and layers fit it, known
/// archetypes and colours) come first, because a level from outside may be anything; the level loader applies them
/// too before it builds a board.
/// </summary>
public static class LevelDataValidator
{
    /// <summary>No board is wider or taller than this many cells.</summary>
    public const int MAX_GRID_SIDE = 20;

    /// <summary>A level with five or more objectives may have at most this many distinct objective archetypes.</summary>
    public const int MAX_OBJECTIVE_ARCHETYPES = 4;

    public const string NOT_A_LEVEL = "LevelData is not a valid level";

    /// <summary>Shape, objectives, gravity and spawners, in this order; the first broken rule throws.</summary>
    public static void ValidateLevelData(LevelData? levelData, bool tryToFix)
    {
        var level = ValidateStructure(levelData);
        ValidateLevelObjectives(level, tryToFix);
        ValidateGravity(level, false);
        ValidateSpawners(level, tryToFix);
    }

    /// <summary>The level exists, its grid is bounded and its records fit it. Returns the level.</summary>
    public static LevelData ValidateStructure(LevelData? levelData)
    {
        if (levelData?.Cells is null || levelData.TileLayers is null)
        {
            throw new LevelDataException(null, NOT_A_LEVEL);
        }

        var fault = FindStructureFault(levelData);
        if (fault is not null)
        {
            throw new LevelDataException(levelData, fault);
        }

        return levelData;
    }

    /// <summary>
    /// Objectives exist, a level with five or more of them has at most four distinct archetypes, and no two count the
    /// same archetype and colour. With tryToFix, too many objectives are cut instead of refused.
    /// </summary>
    public static void ValidateLevelObjectives(LevelData levelData, bool tryToFix)
    {
        ValidateStructure(levelData);
        var objectives = levelData.Objectives;
        if (objectives is null || objectives.Count == 0)
        {
            throw new LevelDataException(levelData, "Level has no objectives");
        }

        if (objectives.Count >= MAX_OBJECTIVE_ARCHETYPES + 1)
        {
            var archetypes = new HashSet<TileArchetypeType>();
            foreach (var objective in objectives)
            {
                archetypes.Add(objective.ArchetypeType);
            }

            if (archetypes.Count > MAX_OBJECTIVE_ARCHETYPES)
            {
                if (!tryToFix)
                {
                    throw new LevelDataException(levelData, "Has too many objectives");
                }

                int keep = objectives.Count - archetypes.Count + MAX_OBJECTIVE_ARCHETYPES;
                objectives.RemoveRange(keep, objectives.Count - keep);
            }
        }

        var duplicate = FindDuplicateObjective(objectives);
        if (duplicate is not null)
        {
            throw new LevelDataException(
                levelData,
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Level has more than one objective for {0} of colour {1}",
                    duplicate.ArchetypeType,
                    duplicate.Color));
        }
    }

    /// <summary>Gravity has no cycle. Never repaired, whatever tryToFix says.</summary>
    public static void ValidateGravity(LevelData levelData, bool tryToFix)
    {
        ValidateStructure(levelData);
        if (!HasValidGravity(levelData))
        {
            throw new LevelDataException(levelData, "Level has invalid gravity");
        }
    }

    /// <summary>The holes directly above a spawner are not passthrough; with tryToFix their flag is cleared instead.</summary>
    public static void ValidateSpawners(LevelData levelData, bool tryToFix)
    {
        ValidateStructure(levelData);
        var cells = levelData.Cells!;
        int width = levelData.Width;
        for (int y = 1; y < levelData.Height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (!cells[y * width + x].IsSpawner)
                {
                    continue;
                }

                for (int above = y - 1; above >= 0; above--)
                {
                    var cell = cells[above * width + x];
                    if (!cell.IsHole)
                    {
                        break;
                    }

                    if (!cell.IsPassthrough)
                    {
                        continue;
                    }

                    if (!tryToFix)
                    {
                        throw new LevelDataException(
                            levelData,
                            string.Format(CultureInfo.InvariantCulture, "Cell ({0}, {1}) above spawner should not be passthrough", x, above));
                    }

                    cell.IsPassthrough = false;
                }
            }
        }
    }

    /// <summary>
    /// Follows the gravity chain from every cell: a chain ends well off the grid or where two cells fall into each
    /// other; coming back to a cell already passed is a cycle. Expects a level whose shape is sound.
    /// </summary>
    internal static bool HasValidGravity(LevelData levelData)
    {
        var cells = levelData.Cells!;
        var size = levelData.GridSize;
        int count = size.x * size.y;
        // One stamp per start cell instead of a fresh visited set for each.
        var visitedBy = new int[count];
        for (int start = 0; start < count; start++)
        {
            int stamp = start + 1;
            var coord = new Point(start % size.x, start / size.x);
            while (true)
            {
                int index = coord.y * size.x + coord.x;
                if (visitedBy[index] == stamp)
                {
                    return false;
                }

                visitedBy[index] = stamp;
                var dir = cells[index].GravityDirection;
                var next = coord + GravityUtils.GetCoordDir(dir);
                if (next.x < 0 || next.x >= size.x || next.y < 0 || next.y >= size.y)
                {
                    break;
                }

                if (cells[next.y * size.x + next.x].GravityDirection == GravityUtils.GetOppositeDir(dir))
                {
                    break;
                }

                coord = next;
            }
        }

        return true;
    }

    /// <summary>The second objective that counts the same archetype and colour as an earlier one, or none.</summary>
    internal static LevelObjectiveData? FindDuplicateObjective(List<LevelObjectiveData> objectives)
    {
        var seen = new HashSet<(TileArchetypeType, int)>();
        foreach (var objective in objectives)
        {
            if (!seen.Add((objective.ArchetypeType, objective.Color)))
            {
                return objective;
            }
        }

        return null;
    }

    /// <summary>The first way in which the level does not fit its own grid, or none. Expects Cells and TileLayers.</summary>
    internal static string? FindStructureFault(LevelData levelData)
    {
        var size = levelData.GridSize;
        if (size.x < 1 || size.y < 1 || size.x > MAX_GRID_SIDE || size.y > MAX_GRID_SIDE)
        {
            return Format("Level grid {0} × {1} is outside 1 to {2} cells a side", size.x, size.y, MAX_GRID_SIDE);
        }

        return FindCellFault(levelData.Cells!, size)
            ?? FindLayerFault(levelData.TileLayers!, size)
            ?? FindSpawnerSettingsFault(levelData.SpawnerSettings)
            ?? FindObjectiveFault(levelData.Objectives)
            ?? FindTileGroupFault(levelData.TileGroups);

        static string? FindCellFault(List<LevelCellData> cells, Point size)
        {
            int count = size.x * size.y;
            if (cells.Count != count)
            {
                return Format("Level has {0} cells, its {1} × {2} grid needs {3}", cells.Count, size.x, size.y, count);
            }

            for (int i = 0; i < count; i++)
            {
                var cell = cells[i];
                int x = i % size.x;
                int y = i / size.x;
                if (cell is null)
                {
                    return Format("Cell ({0}, {1}) is missing", x, y);
                }

                if (cell.GravityDirection is < GravityDir.South or >= GravityDir.MaxDirs)
                {
                    return Format("Cell ({0}, {1}) has invalid gravity direction {2}", x, y, (int)cell.GravityDirection);
                }

                if (cell.CellSpawner is { } spawner)
                {
                    foreach (var tile in spawner.ArchetypesToNotSpawn)
                    {
                        if (tile is null || !IsKnownArchetype(tile.Archetype) || !IsTileColor(tile.Color))
                        {
                            return Format("Cell ({0}, {1}) has an invalid spawner exclusion", x, y);
                        }
                    }
                }
            }

            return null;
        }

        static string? FindLayerFault(LevelTileData?[][] layers, Point size)
        {
            int count = size.x * size.y;
            if (layers.Length != LevelData.TileLayerCount)
            {
                return Format("Level has {0} tile layers, it needs {1}", layers.Length, LevelData.TileLayerCount);
            }

            for (int row = 0; row < layers.Length; row++)
            {
                var entries = layers[row];
                if (entries is null || entries.Length != count)
                {
                    return Format("Tile layer {0} has {1} entries, the grid needs {2}", row, entries?.Length ?? 0, count);
                }

                for (int i = 0; i < count; i++)
                {
                    var tile = entries[i];
                    if (tile is null)
                    {
                        continue;
                    }

                    if (!IsKnownArchetype(tile.Archetype))
                    {
                        return Format("Tile ({0}, {1}) of layer {2} has unknown archetype {3}", i % size.x, i / size.x, row, (int)tile.Archetype);
                    }

                    if (!IsTileColor(tile.Color))
                    {
                        return Format("Tile ({0}, {1}) of layer {2} has invalid colour {3}", i % size.x, i / size.x, row, tile.Color);
                    }
                }
            }

            return null;
        }

        static string? FindSpawnerSettingsFault(List<SpawnerSettings>? spawnerSettings)
        {
            if (spawnerSettings is null)
            {
                return "Level has no spawner settings";
            }

            for (int i = 0; i < spawnerSettings.Count; i++)
            {
                var tile = spawnerSettings[i]?.TileData;
                if (tile is null)
                {
                    return Format("Spawner setting {0} has no tile", i);
                }

                if (!IsKnownArchetype(tile.Archetype) || tile.Archetype == TileArchetypeType.Undefined)
                {
                    return Format("Spawner setting {0} has unknown archetype {1}", i, (int)tile.Archetype);
                }

                if (tile.Archetype == TileArchetypeType.ColorTile && (tile.Color < 0 || tile.Color >= Tile.NUMBER_OF_COLORS))
                {
                    return Format("Spawner setting {0} is a colour tile without a colour from 0 to {1}", i, Tile.NUMBER_OF_COLORS - 1);
                }

                float weight = spawnerSettings[i].Weight;
                if (!float.IsFinite(weight) || weight < 0)
                {
                    return Format("Spawner setting {0} has invalid weight {1}", i, weight);
                }
            }

            return null;
        }

        static string? FindObjectiveFault(List<LevelObjectiveData>? objectives)
        {
            for (int i = 0; objectives is not null && i < objectives.Count; i++)
            {
                if (objectives[i] is not { } objective)
                {
                    return Format("Objective {0} is missing", i);
                }

                if (!IsKnownArchetype(objective.ArchetypeType))
                {
                    return Format("Objective {0} has unknown archetype {1}", i, (int)objective.ArchetypeType);
                }
            }

            return null;
        }

        static string? FindTileGroupFault(List<LevelTileGroupData>? tileGroups)
        {
            for (int i = 0; tileGroups is not null && i < tileGroups.Count; i++)
            {
                if (tileGroups[i] is not { } group)
                {
                    return Format("Tile group {0} is missing", i);
                }

                if (!Enum.IsDefined(group.Layer))
                {
                    return Format("Tile group {0} has invalid layer {1}", i, (int)group.Layer);
                }
            }

            return null;
        }
    }

    private static bool IsKnownArchetype(TileArchetypeType archetype) => Enum.IsDefined(archetype);

    private static bool IsTileColor(int color) => color >= -1 && color < Tile.NUMBER_OF_COLORS;

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
