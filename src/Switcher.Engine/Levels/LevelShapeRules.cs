/*
 * Checks a parsed level before the engine relies on it. Each Find method walks one part of the
 * level in order and stops at the first fault, returning its message, or null when that part
 * passes. Archetype numbers are checked against the enum, the supplied archetype reader, or both,
 * depending on how the engine uses the entry. FindSpawningFault looks across several parts at once
 * and dereferences them without null checks, so the cells, layers, spawner settings and spawn
 * rates must have passed their own checks first. No state is kept between calls.
 */
using System.Globalization;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Gravity;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Levels;

/// <summary>
/// The shape rules of a level, record by record: what would make the engine fail on it (a missing entry, an archetype
/// without properties, a colour or a weight out of range, a generator that cannot run). Each answers the first fault
/// in words a designer can act on, or none.
/// </summary>
internal static class LevelShapeRules
{
    /// <summary>Far above any designed weight, and low enough that a table's weights never add up to infinity.</summary>
    public const float MAX_SPAWN_WEIGHT = 1_000_000f;

    /// <summary>
    /// Cells are a flat list in row order, so the index gives the position: with size.x = 3, index
    /// 7 is x = 7 % 3 = 1, y = 7 / 3 = 2. The count is compared first, so the loop can index up to
    /// count without running past the list.
    /// </summary>
    public static string? FindCellFault(List<LevelCellData> cells, Point size)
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

            // A number read from text can lie outside the enum, so the range is tested: South is
            // the lowest direction accepted and MaxDirs is an exclusive upper bound.
            if (cell.GravityDirection is < GravityDir.South or >= GravityDir.MaxDirs)
            {
                return Format("Cell ({0}, {1}) has invalid gravity direction {2}", x, y, (int)cell.GravityDirection);
            }

            if (cell.CellSpawner is { } spawner)
            {
                // MatchFreeColoring.Prepare reads these entries without a null check and shifts a
                // bit by the colour of each colour tile, so a null entry or an out-of-range colour
                // has to be stopped here.
                foreach (var tile in spawner.ArchetypesToNotSpawn)
                {
                    if (tile is null || !Enum.IsDefined(tile.Archetype) || !IsTileColor(tile.Color))
                    {
                        return Format("Cell ({0}, {1}) has an invalid spawner exclusion", x, y);
                    }
                }
            }
        }

        return null;
    }

    /// <summary>
    /// The first index of layers is the tile layer, the second the cell in the same row order as
    /// the cell list. A null tile is an ordinary empty place and passes.
    /// </summary>
    public static string? FindLayerFault(LevelTileData?[][] layers, Point size, IArchetypeRestrictedReader archetypes)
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
                // A layer that is null is reported as having 0 entries.
                return Format("Tile layer {0} has {1} entries, the grid needs {2}", row, entries?.Length ?? 0, count);
            }

            for (int i = 0; i < count; i++)
            {
                var tile = entries[i];
                if (tile is null)
                {
                    continue;
                }

                // The enum test comes first, so the reader is only asked about named archetypes.
                // Undefined and Void pass without properties because no tile is built from them;
                // any other archetype needs properties.
                if (!Enum.IsDefined(tile.Archetype) || (BecomesTile(tile.Archetype) && archetypes.GetTileProperties(tile.Archetype) is null))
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

    /// <summary>
    /// Unlike the other lists checked here, a null list is a fault, since FindSpawningFault and
    /// MatchFreeColoring.Prepare read it unconditionally. An empty list passes; whether a colour
    /// tile is needed depends on the cells and is decided in FindSpawningFault.
    /// </summary>
    public static string? FindSpawnerSettingsFault(List<SpawnerSettings>? spawnerSettings, IArchetypeRestrictedReader archetypes)
    {
        if (spawnerSettings is null)
        {
            return "Level has no spawner settings";
        }

        for (int i = 0; i < spawnerSettings.Count; i++)
        {
            // Covers both a null setting and a setting without a tile; past this check the entry
            // itself is known to exist, so its weight can be read directly.
            var tile = spawnerSettings[i]?.TileData;
            if (tile is null)
            {
                return Format("Spawner setting {0} has no tile", i);
            }

            if (!IsSpawnable(tile.Archetype, archetypes))
            {
                return Format("Spawner setting {0} has unknown archetype {1}", i, (int)tile.Archetype);
            }

            // The colour of a colour tile is used as an array index when MatchFreeColoring.Prepare
            // stores the weights, so -1, which is accepted for tiles in a layer, is rejected here.
            if (tile.Archetype == TileArchetypeType.ColorTile && (tile.Color < 0 || tile.Color >= Tile.NUMBER_OF_COLORS))
            {
                return Format("Spawner setting {0} is a colour tile without a colour from 0 to {1}", i, Tile.NUMBER_OF_COLORS - 1);
            }

            float weight = spawnerSettings[i].Weight;
            // NaN compares false with everything and would slip through both range tests, hence
            // the separate finite test. A weight of exactly 0 is accepted.
            if (!float.IsFinite(weight) || weight < 0 || weight > MAX_SPAWN_WEIGHT)
            {
                return Format("Spawner setting {0} has invalid weight {1}", i, weight);
            }
        }

        return null;
    }

    /// <summary>
    /// A null list is treated like an empty one. Only membership of the enum is required, so an
    /// objective may name an archetype that has no properties, including Undefined and Void.
    /// </summary>
    public static string? FindObjectiveFault(List<LevelObjectiveData>? objectives)
    {
        for (int i = 0; objectives is not null && i < objectives.Count; i++)
        {
            if (objectives[i] is not { } objective)
            {
                return Format("Objective {0} is missing", i);
            }

            if (!Enum.IsDefined(objective.ArchetypeType))
            {
                return Format("Objective {0} has unknown archetype {1}", i, (int)objective.ArchetypeType);
            }
        }

        return null;
    }

    public static string? FindTileGroupFault(List<LevelTileGroupData>? tileGroups)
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

            if (!Enum.IsDefined(group.GroupType))
            {
                return Format("Tile group {0} has invalid group type {1}", i, (int)group.GroupType);
            }
        }

        return null;
    }

    /// <summary>Each generator's weighted choice names tiles that exist, with rates that add up to a positive whole number.</summary>
    public static string? FindSpawnRatesFault(List<TileSpawnerSpawnRates>? spawnRates, IArchetypeRestrictedReader archetypes)
    {
        for (int i = 0; spawnRates is not null && i < spawnRates.Count; i++)
        {
            if (spawnRates[i] is not { } entry)
            {
                return Format("Spawn rates {0} are missing", i);
            }

            if (archetypes.GetTileProperties(entry.SpawnerType) is null)
            {
                return Format("Spawn rates {0} are for unknown archetype {1}", i, (int)entry.SpawnerType);
            }

            // Absent rates leave the generator its built-in ones.
            if (entry.SpawnRates is not { } rates)
            {
                continue;
            }

            // Summed as long so that large rates cannot wrap: two rates of 2,000,000,000 give
            // 4,000,000,000, which is then rejected, where an int would have gone negative.
            long total = 0;
            foreach (var rate in rates)
            {
                if (!IsSpawnable(rate.TileArchetypeType, archetypes))
                {
                    return Format("Spawn rates {0} name unknown archetype {1}", i, (int)rate.TileArchetypeType);
                }

                // Tested per rate because the sum can hide it: 5 and -2 add up to an acceptable 3.
                if (rate.SpawnRate < 0)
                {
                    return Format("Spawn rates {0} have negative rate {1}", i, rate.SpawnRate);
                }

                total += rate.SpawnRate;
            }

            // A list that is present but empty, or holds only zeros, totals 0 and fails here,
            // while an absent list was skipped above.
            if (total < 1 || total > int.MaxValue)
            {
                return Format("Spawn rates {0} add up to {1}, outside 1 to {2}", i, total, int.MaxValue);
            }
        }

        return null;
    }

    /// <summary>Each generator's spawn data is for a generator that exists and names a kind and colour that exist.</summary>
    public static string? FindGeneratorDataFault(List<TileGeneratorSpawnData>? generatorData, IArchetypeRestrictedReader archetypes)
    {
        for (int i = 0; generatorData is not null && i < generatorData.Count; i++)
        {
            if (generatorData[i] is not { } entry)
            {
                return Format("Generator spawn data {0} is missing", i);
            }

            if (archetypes.GetTileProperties(entry.SpawnerType) is null)
            {
                return Format("Generator spawn data {0} is for unknown archetype {1}", i, (int)entry.SpawnerType);
            }

            // The spawned kind only has to be a named archetype, whereas the generator itself must
            // have properties.
            if (!Enum.IsDefined(entry.SpawnedTileType))
            {
                return Format("Generator spawn data {0} spawns unknown archetype {1}", i, (int)entry.SpawnedTileType);
            }

            if (!IsTileColor(entry.SpawnedTileColor))
            {
                return Format("Generator spawn data {0} has invalid colour {1}", i, entry.SpawnedTileColor);
            }
        }

        return null;
    }

    /// <summary>
    /// Spawner cells have a colour to fall back on, and every generator that places tiles on the top row, wherever it
    /// may come from, has the spawn data that says how many.
    /// </summary>
    public static string? FindSpawningFault(LevelData levelData, IArchetypeRestrictedReader archetypes)
    {
        var settings = levelData.SpawnerSettings!;
        // One colour tile entry is enough, whatever its colour or weight. Levels without spawner
        // cells need none.
        if (levelData.Cells!.Exists(cell => cell.IsSpawner) && !settings.Exists(entry => entry.TileData!.Archetype == TileArchetypeType.ColorTile))
        {
            return "Level has spawner cells but no colour tile to spawn";
        }

        // Checks more than the tiles placed at the start: a generator that can only arrive through
        // a spawn table or from another generator also needs its data.
        foreach (var archetype in ArchetypesThatMayAppear(levelData, archetypes))
        {
            if (archetypes.GetTileProperties(archetype) is { TileGeneratorSpawnBehavior: TileGeneratorSpawnBehavior.SpawnOnTopRow }
                && levelData.GetTileGeneratorSpawnData(archetype) is null)
            {
                return Format("Generator {0} places tiles but the level has no spawn data for it", archetype);
            }
        }

        return null;
    }

    /// <summary>Whether a level entry of the archetype becomes a tile: every archetype but the two empty ones.</summary>
    public static bool BecomesTile(TileArchetypeType archetype) => archetype is not (TileArchetypeType.Undefined or TileArchetypeType.Void);

    /// <summary>
    /// Undefined is refused even if the reader had properties for it; Void is accepted only if the
    /// reader has some.
    /// </summary>
    private static bool IsSpawnable(TileArchetypeType archetype, IArchetypeRestrictedReader archetypes) =>
        archetype != TileArchetypeType.Undefined && archetypes.GetTileProperties(archetype) is not null;

    /// <summary>The archetypes of the layers, the spawn table, the generators' choices and what the generators make.</summary>
    private static HashSet<TileArchetypeType> ArchetypesThatMayAppear(LevelData levelData, IArchetypeRestrictedReader archetypes)
    {
        var found = new HashSet<TileArchetypeType>();
        foreach (var row in levelData.TileLayers!)
        {
            foreach (var tile in row)
            {
                if (tile is not null && BecomesTile(tile.Archetype))
                {
                    found.Add(tile.Archetype);
                }
            }
        }

        foreach (var entry in levelData.SpawnerSettings!)
        {
            found.Add(entry.TileData!.Archetype);
        }

        foreach (var entry in levelData.TileSpawnerSpawnRates ?? new List<TileSpawnerSpawnRates>())
        {
            foreach (var rate in entry.SpawnRates ?? new List<TileSpawnerSpawnRate>())
            {
                found.Add(rate.TileArchetypeType);
            }
        }

        // What generators make may be generators in turn.
        var unvisited = new Queue<TileArchetypeType>(found);
        // Visits each archetype once. If A makes B and B makes A, with only A found so far, A adds
        // and queues B, then B finds A already in the set and the queue runs empty. Add comes last
        // in the condition, so nothing is added for a non-generator or an Undefined product, and
        // its false result is what ends such cycles.
        while (unvisited.TryDequeue(out var archetype))
        {
            if (archetypes.GetTileProperties(archetype) is { Generator: true } generator
                && generator.SpawnsTileType != TileArchetypeType.Undefined
                && found.Add(generator.SpawnsTileType))
            {
                unvisited.Enqueue(generator.SpawnsTileType);
            }
        }

        return found;
    }

    /// <summary>
    /// -1 is allowed and stands for no colour or one still to be chosen.
    /// </summary>
    private static bool IsTileColor(int color) => color >= -1 && color < Tile.NUMBER_OF_COLORS;

    /// <summary>
    /// The invariant culture keeps numbers such as weights written the same way on every machine.
    /// </summary>
    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
