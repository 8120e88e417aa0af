using Host.Drawing;
using SharedModel.Levels;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>The lookups of the difficulty maps: the first entry of the difficulty wins.</summary>
public static class DifficultyMapUtils
{
    public const string NULL_MAP_MESSAGE = "Difficulty map is null, please add more elements.";

    /// <summary>The difficulties a new map lists, in order.</summary>
    public static readonly SwitcherLevelDifficulty[] Difficulties = Enum.GetValues<SwitcherLevelDifficulty>();

    /// <summary>The colour of the difficulty's first entry; white when none has it.</summary>
    public static Color GetColorFromMap(IReadOnlyList<DifficultyColorData>? map, SwitcherLevelDifficulty difficulty)
    {
        foreach (var entry in map ?? throw new NullReferenceException(NULL_MAP_MESSAGE))
        {
            if (entry.Difficulty == difficulty)
            {
                return entry.Color;
            }
        }
        return Color.White;
    }

    /// <summary>The picture key of the difficulty's first entry; none when none has it.</summary>
    public static string? GetSpriteFromMap(IReadOnlyList<DifficultySpriteData>? map, SwitcherLevelDifficulty difficulty)
    {
        foreach (var entry in map ?? throw new NullReferenceException(NULL_MAP_MESSAGE))
        {
            if (entry.Difficulty == difficulty)
            {
                return entry.Sprite;
            }
        }
        return null;
    }

    /// <summary>The text reference of the difficulty's first entry; none when none has it.</summary>
    public static LocalizedText? GetStringForMap(IReadOnlyList<DifficultyLocalizedStringData>? map, SwitcherLevelDifficulty difficulty)
    {
        foreach (var entry in map ?? throw new NullReferenceException(NULL_MAP_MESSAGE))
        {
            if (entry.Difficulty == difficulty)
            {
                return entry.Text;
            }
        }
        return null;
    }

    internal static List<T> NewList<T>(Func<SwitcherLevelDifficulty, T> create)
    {
        var list = new List<T>(Difficulties.Length);
        foreach (var difficulty in Difficulties)
        {
            list.Add(create(difficulty));
        }
        return list;
    }
}
