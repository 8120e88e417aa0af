using SharedModel.Grid;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Spawning;

/// <summary>
/// Decides what a spawner produces: a weighted draw from the level's spawn table, nudged by the dynamic luck and
/// filtered by each entry's exclusions, per-move limit, objective condition and board cap. Every draw comes from the
/// random stream it is handed, the board's spawner stream.
/// </summary>
public sealed class SpawnerManager
{
    /// <summary>Entries examined without a decision before the default tile is taken.</summary>
    public const int MAX_ITERATIONS = 100;

    /// <summary>The smallest positive single-precision value: no weight falls to 0 and no total divides by 0.</summary>
    private const float SMALLEST_WEIGHT = float.Epsilon;

    private const float LUCK_SCALE = 0.001f;

    private readonly Board _board;
    private readonly List<SpawnerSettings> _archetypesWithWeights;
    private readonly Dictionary<TileArchetypeType, int> _archetypeObjectiveSpawnCount = new();
    private readonly List<SpawnerSettings> _perMoveArchetypes = new();
    private readonly SpawnerSettings _defaultSpawnerSettings;
    private readonly List<int> _notUsedColors = new()
    {
        (int)SwitcherColor.Red,
        (int)SwitcherColor.Blue,
        (int)SwitcherColor.Yellow,
        (int)SwitcherColor.Green,
        (int)SwitcherColor.Orange,
        (int)SwitcherColor.White,
    };

    private List<SpawnerSettings> _archetypesWithProbabilities;
    private SpawnerSettings _archetypeTypeToSpawn;
    private int _iteration;

    // The luck-adjusted cumulative values of one choice, reused from choice to choice.
    private float[] _cumulative = Array.Empty<float>();

    /// <summary>Works on the very list given (the board's copy of the level's table), so its edits reach that copy.</summary>
    public SpawnerManager(List<SpawnerSettings> spawnerSettingsList, Board board)
    {
        _board = board;
        _archetypesWithWeights = spawnerSettingsList;
        _defaultSpawnerSettings = new SpawnerSettings { Weight = 0, Cap = 0, PerMove = 0, Condition = 0, TileData = LevelTileData.DefaultTile };
        _archetypeTypeToSpawn = _defaultSpawnerSettings;
        _archetypesWithProbabilities = CalculateProbabilities(_archetypesWithWeights);
    }

    /// <summary>The spawn table itself.</summary>
    public IReadOnlyList<SpawnerSettings> ArchetypesWithWeights => _archetypesWithWeights;

    /// <summary>The table's entries with each weight replaced by the cumulative probability up to and including it.</summary>
    public IReadOnlyList<SpawnerSettings> ArchetypesWithProbabilities => _archetypesWithProbabilities;

    /// <summary>The tile the next spawn produces; the decision and the count of entries examined carry over between calls.</summary>
    public LevelTileData GetRandomArchetypeWeighted(
        Board board,
        Point cell,
        IReadOnlyList<LevelObjectiveData>? objectiveData,
        int[]? estimatedColorsAtLanding,
        IRandomProvider randomProvider)
    {
        if (_archetypesWithProbabilities.Count > 0)
        {
            SpawnArchetype(board, cell, objectiveData, estimatedColorsAtLanding, randomProvider);
        }

        return _archetypeTypeToSpawn.TileData ?? LevelTileData.DefaultTile;
    }

    /// <summary>New entries in order, each weight the running sum divided by the total.</summary>
    public static List<SpawnerSettings> CalculateProbabilities(IReadOnlyList<SpawnerSettings> list)
    {
        float total = Total(list);
        var result = new List<SpawnerSettings>(list.Count);
        float running = 0;
        for (int i = 0; i < list.Count; i++)
        {
            running += list[i].Weight;
            result.Add(new SpawnerSettings(list[i]) { Weight = running / total });
        }

        return result;
    }

    /// <summary>
    /// A copy of the table whose colour entries are weighted by the luck and by how many tiles of their colour the new
    /// tile would land next to; without an estimate, a plain copy.
    /// </summary>
    public List<SpawnerSettings> GetSpawnerListWithLuck(IReadOnlyList<SpawnerSettings> list, int[]? estimatedColorsAtLanding)
    {
        var result = new List<SpawnerSettings>(list.Count);
        float luck = Luck();
        for (int i = 0; i < list.Count; i++)
        {
            result.Add(new SpawnerSettings(list[i]) { Weight = WeightWithLuck(list[i], luck, estimatedColorsAtLanding) });
        }

        return result;
    }

    /// <summary>An entry without a per-move limit passes; else it passes while spawns are left in this move, and counts one.</summary>
    public bool CheckPerMoveArchetypes(SpawnerSettings settings)
    {
        if (settings.PerMove == -1)
        {
            return true;
        }

        var archetype = ArchetypeOf(settings);
        for (int i = 0; i < _perMoveArchetypes.Count; i++)
        {
            var counted = _perMoveArchetypes[i];
            if (ArchetypeOf(counted) != archetype)
            {
                continue;
            }

            if (counted.PerMove == 0)
            {
                return false;
            }

            counted.PerMove--;
            return true;
        }

        _perMoveArchetypes.Add(new SpawnerSettings(settings) { PerMove = settings.PerMove - 1 });
        return true;
    }

    /// <summary>No cap passes, a cap of 0 never does; else the board must hold fewer tiles of the archetype than the cap.</summary>
    public bool CheckForCap(SpawnerSettings settings) => settings.Cap switch
    {
        -1 => true,
        0 => false,
        _ => CountSpecificElementTypeOnBoard(ArchetypeOf(settings)) < settings.Cap,
    };

    /// <summary>An entry with a condition spawns only while an objective of its archetype still wants more than exist or were spawned.</summary>
    public bool CheckForObjectiveData(SpawnerSettings settings, IReadOnlyList<LevelObjectiveData>? objectiveData)
    {
        if (settings.Condition == 0)
        {
            return true;
        }

        var archetype = ArchetypeOf(settings);
        _archetypeObjectiveSpawnCount.TryGetValue(archetype, out int count);
        if (objectiveData is not null)
        {
            for (int i = 0; i < objectiveData.Count; i++)
            {
                if (objectiveData[i].ArchetypeType == archetype && count < objectiveData[i].Amount)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Tiles of the archetype in every layer.</summary>
    public int CountSpecificElementTypeOnBoard(TileArchetypeType archetype)
    {
        var properties = _board.ArchetypeRestrictedReader.GetTileProperties(archetype);
        if (properties is null)
        {
            return 0;
        }

        int count = 0;
        var layers = _board.State.Tiles;
        for (int layer = 0; layer < layers.Length; layer++)
        {
            var slots = layers[layer];
            for (int i = 0; i < slots.Length; i++)
            {
                // Tiles of one archetype share its properties object.
                if (slots[i] is { } tile && (ReferenceEquals(tile.Props, properties) || tile.Props == properties))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>At level load: for every archetype of an entry with a condition, the tiles of it already on the board.</summary>
    public void SetCountValueForObjectiveElements()
    {
        for (int i = 0; i < _archetypesWithWeights.Count; i++)
        {
            var settings = _archetypesWithWeights[i];
            var archetype = ArchetypeOf(settings);
            if (settings.Condition != 0 && !_archetypeObjectiveSpawnCount.ContainsKey(archetype))
            {
                _archetypeObjectiveSpawnCount[archetype] = CountSpecificElementTypeOnBoard(archetype);
            }
        }
    }

    /// <summary>Per-move limits start again.</summary>
    public void ResetPerMoveArchetypes() => _perMoveArchetypes.Clear();

    /// <summary>The win sequence spawns colour tiles only.</summary>
    public void OnLevelComplete()
    {
        for (int i = _archetypesWithWeights.Count - 1; i >= 0; i--)
        {
            if (ArchetypeOf(_archetypesWithWeights[i]) != TileArchetypeType.ColorTile)
            {
                _archetypesWithWeights.RemoveAt(i);
            }
        }

        _archetypesWithProbabilities = CalculateProbabilities(_archetypesWithWeights);
    }

    /// <summary>Forgets the colours the table already uses.</summary>
    public void CheckForNotUsedColors()
    {
        for (int i = 0; i < _archetypesWithWeights.Count; i++)
        {
            if (_archetypesWithWeights[i].TileData is { Archetype: TileArchetypeType.ColorTile } tile)
            {
                _notUsedColors.Remove(tile.Color);
            }
        }
    }

    /// <summary>Adds a spawn entry for the next colour the level does not use yet, while one is left.</summary>
    public void AddUnusedColorSpawner()
    {
        if (_notUsedColors.Count == 0)
        {
            return;
        }

        CheckForNotUsedColors();
        if (_notUsedColors.Count == 0)
        {
            return;
        }

        int color = _notUsedColors[0];
        _archetypesWithWeights.Add(SpawnerSettings.FromColor(color));
        _notUsedColors.RemoveAt(0);
        _archetypesWithProbabilities = CalculateProbabilities(_archetypesWithWeights);
    }

    private static TileArchetypeType ArchetypeOf(SpawnerSettings settings) => settings.TileData?.Archetype ?? TileArchetypeType.Undefined;

    private static float Total(IReadOnlyList<SpawnerSettings> list)
    {
        float sum = 0;
        for (int i = 0; i < list.Count; i++)
        {
            sum += list[i].Weight;
        }

        return Math.Max(sum, SMALLEST_WEIGHT);
    }

    /// <summary>An uncoloured or unknown colour has no statistic: its entry keeps its weight as if nothing of it were near.</summary>
    private static float WeightWithLuck(SpawnerSettings settings, float luck, int[]? estimatedColorsAtLanding)
    {
        float weight = settings.Weight;
        if (estimatedColorsAtLanding is null || settings.TileData is not { Archetype: TileArchetypeType.ColorTile } tile)
        {
            return weight;
        }

        int color = tile.Color;
        int statistic = color >= 0 && color < estimatedColorsAtLanding.Length ? estimatedColorsAtLanding[color] : 0;
        return Math.Max(SMALLEST_WEIGHT, weight + luck * weight * statistic);
    }

    private float Luck()
    {
        var state = _board.State;
        var config = _board.Config;
        int luck = state.StartingLuck - state.LuckDecreasePerMatch * Math.Max(0, state.MatchesSinceBoardStable - 1);
        return Math.Clamp(luck, config.MinLuck, config.MaxLuck) * LUCK_SCALE;
    }

    /// <summary>The luck-adjusted cumulative values of the table, into the reused buffer; the same arithmetic as the public lists.</summary>
    private float[] CumulativeWithLuck(int[]? estimatedColorsAtLanding)
    {
        int count = _archetypesWithWeights.Count;
        if (_cumulative.Length < count)
        {
            _cumulative = new float[count];
        }

        float luck = Luck();
        float total = 0;
        for (int i = 0; i < count; i++)
        {
            _cumulative[i] = WeightWithLuck(_archetypesWithWeights[i], luck, estimatedColorsAtLanding);
            total += _cumulative[i];
        }

        total = Math.Max(total, SMALLEST_WEIGHT);
        float running = 0;
        for (int i = 0; i < count; i++)
        {
            running += _cumulative[i];
            _cumulative[i] = running / total;
        }

        return _cumulative;
    }

    private void SpawnArchetype(
        Board board,
        Point cell,
        IReadOnlyList<LevelObjectiveData>? objectiveData,
        int[]? estimatedColorsAtLanding,
        IRandomProvider randomProvider)
    {
        float a = randomProvider.NextFloat(0, 1);
        int n = Math.Min(_archetypesWithProbabilities.Count, _archetypesWithWeights.Count);
        var cumulative = CumulativeWithLuck(estimatedColorsAtLanding);
        var cellSpawner = board.State.GetCell(cell).cellSpawner;
        int index = 0;
        while (index < n)
        {
            if (++_iteration > MAX_ITERATIONS)
            {
                _archetypeTypeToSpawn = _defaultSpawnerSettings;
                _iteration = 0;
                return;
            }

            if (a > cumulative[index])
            {
                index++;
                continue;
            }

            var candidate = _archetypesWithWeights[index];
            bool accepted = (candidate.TileData is null || cellSpawner is null || !cellSpawner.CheckIfThisArchetypeIsRestricted(candidate.TileData))
                && CheckPerMoveArchetypes(candidate)
                && CheckForObjectiveData(candidate, objectiveData)
                && CheckForCap(candidate);
            if (accepted)
            {
                var archetype = ArchetypeOf(candidate);
                if (_archetypeObjectiveSpawnCount.TryGetValue(archetype, out int spawned))
                {
                    _archetypeObjectiveSpawnCount[archetype] = spawned + 1;
                }

                _iteration = 0;
                _archetypeTypeToSpawn = candidate;
                return;
            }

            a = randomProvider.NextFloat(0, 1);
            index = (int)randomProvider.NextFloat(0, n);
        }
    }
}
