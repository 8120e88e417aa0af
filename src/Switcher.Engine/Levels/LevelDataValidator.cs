using System.Globalization;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Gravity;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Levels;

/// <summary>
/// Checks a level against the rules a playable level must meet and, when asked, repairs what it can. A broken rule
/// throws <see cref="LevelDataException"/>. The shape rules (a bounded grid whose records fit it, no missing entries,
/// archetypes that exist, colours and numbers in range) come first, because a level from outside may be anything; the
/// level loader refuses a level by the same shape, gravity and objective rules, so whatever passes here loads. The
/// design rules after them (objective count, closed holes above spawners, tile groups on tiles, two colours at every
/// spawner, moves to make) are this check's own.
/// </summary>
public static class LevelDataValidator
{
    /// <summary>No board is wider or taller than this many cells.</summary>
    public const int MAX_GRID_SIDE = 20;

    /// <summary>A level with five or more objectives may have at most this many distinct objective archetypes.</summary>
    public const int MAX_OBJECTIVE_ARCHETYPES = 4;

    /// <summary>Spawners need at least this many colours, or every new tile matches the last and the board never settles.</summary>
    public const int MIN_SPAWNED_COLORS = 2;

    public const string NOT_A_LEVEL = "LevelData is not a valid level";

    // The level format names archetypes of the game's one fixed table; a name without properties there can never
    // become a tile. The table is immutable, so one instance serves every check.
    private static readonly TileArchetypes Archetypes = new();

    /// <summary>
    /// Shape, objectives, gravity, spawners, tile groups, spawned colours and moves, in this order; the first broken
    /// rule throws.
    /// </summary>
    public static void ValidateLevelData(LevelData? levelData, bool tryToFix)
    {
        var level = ValidateStructure(levelData);
        ValidateLevelObjectives(level, tryToFix);
        ValidateGravity(level, false);
        ValidateSpawners(level, tryToFix);
        ValidateTileGroups(level);
        ValidateSpawnedColors(level);
        ValidateMoves(level);
    }

    /// <summary>The level exists, its grid is bounded and its records fit it. Returns the level.</summary>
    public static LevelData ValidateStructure(LevelData? levelData)
    {
        if (levelData?.Cells is null || levelData.TileLayers is null)
        {
            throw new LevelDataException(null, NOT_A_LEVEL);
        }

        var fault = FindStructureFault(levelData, Archetypes);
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
                Format("Level has more than one objective for {0} of colour {1}", duplicate.ArchetypeType, duplicate.Color));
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
                            Format("Cell ({0}, {1}) above spawner should not be passthrough", x, above));
                    }

                    cell.IsPassthrough = false;
                }
            }
        }
    }

    /// <summary>Every cell a tile group names is on the board and holds a tile in the group's layer, as the loader needs.</summary>
    public static void ValidateTileGroups(LevelData levelData)
    {
        ValidateStructure(levelData);
        var groups = levelData.TileGroups;
        if (groups is null || groups.Count == 0)
        {
            return;
        }

        var occupied = OccupiedLayers(levelData, Archetypes);
        var size = levelData.GridSize;
        for (int i = 0; i < groups.Count; i++)
        {
            foreach (var coord in groups[i].Coords ?? new List<Point>())
            {
                if (coord.x < 0 || coord.y < 0 || coord.x >= size.x || coord.y >= size.y)
                {
                    throw new LevelDataException(levelData, Format("Tile group {0} names cell ({1}, {2}) off the board", i, coord.x, coord.y));
                }

                if (!occupied[(int)groups[i].Layer][coord.y * size.x + coord.x])
                {
                    throw new LevelDataException(
                        levelData,
                        Format("Tile group {0} names cell ({1}, {2}), which holds no tile in layer {3}", i, coord.x, coord.y, groups[i].Layer));
                }
            }
        }
    }

    /// <summary>
    /// The level spawns at least two colours, and so does every spawner cell once its own exclusions are taken out:
    /// a spawner of one colour hands out a match with every tile and the board cascades for ever.
    /// </summary>
    public static void ValidateSpawnedColors(LevelData levelData)
    {
        ValidateStructure(levelData);
        var settings = levelData.SpawnerSettings!;
        if (CountSpawnedColors(settings, null) < MIN_SPAWNED_COLORS)
        {
            throw new LevelDataException(levelData, Format("Level spawns fewer than {0} colours", MIN_SPAWNED_COLORS));
        }

        var cells = levelData.Cells!;
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].IsSpawner && CountSpawnedColors(settings, cells[i].CellSpawner) < MIN_SPAWNED_COLORS)
            {
                throw new LevelDataException(
                    levelData,
                    Format("Spawner cell ({0}, {1}) spawns fewer than {2} colours", i % levelData.Width, i / levelData.Width, MIN_SPAWNED_COLORS));
            }
        }
    }

    /// <summary>The player starts with a move to make: a level without one is lost, or stuck, before it starts.</summary>
    public static void ValidateMoves(LevelData levelData)
    {
        if (levelData.Moves < 1)
        {
            throw new LevelDataException(levelData, Format("Level has {0} moves, it needs at least 1", levelData.Moves));
        }
    }

    /// <summary>
    /// Why the level loader must refuse the level, in the words of its log line, or none: a broken shape (with the
    /// archetypes of the board that is to play it), a gravity cycle, or objectives it cannot track.
    /// </summary>
    internal static string? FindLoadFault(LevelData levelData, IArchetypeRestrictedReader archetypes)
    {
        if (levelData.Cells is null || levelData.TileLayers is null)
        {
            return NOT_A_LEVEL;
        }

        var fault = FindStructureFault(levelData, archetypes);
        if (fault is not null)
        {
            return "invalid level data: " + fault;
        }

        if (!HasValidGravity(levelData))
        {
            return "invalid gravity";
        }

        return HasTrackableObjectives(levelData) ? null : "invalid level objectives";
    }

    /// <summary>The load's gravity check, alone: a sound shape and no gravity cycle.</summary>
    internal static bool HasSoundShapeAndGravity(LevelData levelData) =>
        levelData.Cells is not null
        && levelData.TileLayers is not null
        && FindStructureFault(levelData, Archetypes) is null
        && HasValidGravity(levelData);

    /// <summary>The load's objectives check: there are objectives, and no two count the same archetype and colour.</summary>
    internal static bool HasTrackableObjectives(LevelData levelData) =>
        levelData.Objectives is { Count: > 0 } objectives
        && !objectives.Contains(null!)
        && FindDuplicateObjective(objectives) is null;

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

    /// <summary>
    /// The first way in which the level does not fit its own grid or names what cannot exist, or none. Expects Cells
    /// and TileLayers.
    /// </summary>
    internal static string? FindStructureFault(LevelData levelData, IArchetypeRestrictedReader archetypes)
    {
        var size = levelData.GridSize;
        if (size.x < 1 || size.y < 1 || size.x > MAX_GRID_SIDE || size.y > MAX_GRID_SIDE)
        {
            return Format("Level grid {0} × {1} is outside 1 to {2} cells a side", size.x, size.y, MAX_GRID_SIDE);
        }

        return LevelShapeRules.FindCellFault(levelData.Cells!, size)
            ?? LevelShapeRules.FindLayerFault(levelData.TileLayers!, size, archetypes)
            ?? LevelShapeRules.FindSpawnerSettingsFault(levelData.SpawnerSettings, archetypes)
            ?? LevelShapeRules.FindObjectiveFault(levelData.Objectives)
            ?? LevelShapeRules.FindTileGroupFault(levelData.TileGroups)
            ?? LevelShapeRules.FindSpawnRatesFault(levelData.TileSpawnerSpawnRates, archetypes)
            ?? LevelShapeRules.FindGeneratorDataFault(levelData.TileGeneratorSpawnDatas, archetypes)
            ?? LevelShapeRules.FindSpawningFault(levelData, archetypes);
    }

    /// <summary>
    /// Per layer and cell, whether the loader puts a tile there: every entry of a cell that is not a hole, other than
    /// the empty archetypes, becomes a tile in its archetype's own layer. Expects a level whose shape is sound.
    /// </summary>
    internal static bool[][] OccupiedLayers(LevelData levelData, IArchetypeRestrictedReader archetypes)
    {
        var cells = levelData.Cells!;
        var layers = levelData.TileLayers!;
        var occupied = new bool[TileLayers.NumberOfLayers][];
        for (int layer = 0; layer < occupied.Length; layer++)
        {
            occupied[layer] = new bool[cells.Count];
        }

        for (int i = 0; i < cells.Count; i++)
        {
            for (int row = 0; row < layers.Length && !cells[i].IsHole; row++)
            {
                if (layers[row][i] is { } entry && LevelShapeRules.BecomesTile(entry.Archetype))
                {
                    occupied[(int)archetypes.GetTileProperties(entry.Archetype)!.Layer][i] = true;
                }
            }
        }

        return occupied;
    }

    /// <summary>
    /// The distinct colours the table can spawn (a weight above 0 and a cap other than 0), less those the spawner
    /// excludes when one is given.
    /// </summary>
    private static int CountSpawnedColors(List<SpawnerSettings> settings, CellSpawner? spawner)
    {
        int colors = 0;
        foreach (var entry in settings)
        {
            if (entry.TileData is { Archetype: TileArchetypeType.ColorTile } tile
                && entry.Weight > 0
                && entry.Cap != 0
                && (spawner is null || !spawner.CheckIfThisArchetypeIsRestricted(tile)))
            {
                colors |= 1 << tile.Color;
            }
        }

        return System.Numerics.BitOperations.PopCount((uint)colors);
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
