/*
 * Turns engine goals into screen goals in two steps: TryGetObjectiveType looks each archetype and
 * colour up in the static tables, then LevelObjectivesToSwitcherLevelObjectives merges the goals
 * that share a group. Lists of the resulting goals are what ToUiSwitcherObjectives and the
 * analytics strings take. The tables are only read once built, so no call depends on an earlier
 * one. Loggers are optional: without one, an unknown archetype is dropped silently.
 */
using System.Globalization;
using System.Text;
using SharedModel.Logging;
using SharedModel.Switcher;
using Switcher.Engine.Objectives;

namespace VantorsMatch.Economy.Objectives;

/// <summary>
/// Between the engine's goals (an archetype, a colour and an amount) and the goals the screens and analytics know:
/// the coloured variants of one goal merge into a single group goal when a level asks for more than one colour.
/// </summary>
public static class SwitcherLevelObjectiveUtils
{
    /// <summary>
    /// Indexed by the engine's colour number, so the order is the mapping. It differs from the
    /// enum's order: colour 3 gives MatchableWhite (8), while counting on from MatchableRed (3)
    /// would give MatchableYellow (6). Reordering these entries changes which colour a goal shows
    /// and counts.
    /// </summary>
    private static readonly SwitcherLevelObjectiveType[] MatchableByColor =
    [
        SwitcherLevelObjectiveType.MatchableRed, SwitcherLevelObjectiveType.MatchableGreen, SwitcherLevelObjectiveType.MatchableBlue,
        SwitcherLevelObjectiveType.MatchableWhite, SwitcherLevelObjectiveType.MatchableYellow, SwitcherLevelObjectiveType.MatchableOrange,
    ];

    /// <summary>
    /// Uses the same colour order as MatchableByColor, so colour 4 is yellow in both; a new colour
    /// has to take the same index in each table.
    /// </summary>
    private static readonly SwitcherLevelObjectiveType[] ColoredBrickByColor =
    [
        SwitcherLevelObjectiveType.Element5Red, SwitcherLevelObjectiveType.Element5Green, SwitcherLevelObjectiveType.Element5Blue,
        SwitcherLevelObjectiveType.Element5White, SwitcherLevelObjectiveType.Element5Yellow, SwitcherLevelObjectiveType.Element5Orange,
    ];

    /// <summary>
    /// These strings go into the analytics text as they are, so changing one changes the reported
    /// name. A type without an entry, such as Element17, is reported by its enum name in lower
    /// case.
    /// </summary>
    private static readonly Dictionary<SwitcherLevelObjectiveType, string> AnalyticsNames = new()
    {
        [SwitcherLevelObjectiveType.Element1] = "brick",
        [SwitcherLevelObjectiveType.Element2] = "floppyDisc",
        [SwitcherLevelObjectiveType.Element3] = "yoyo",
        [SwitcherLevelObjectiveType.MatchableRed] = "matchableR",
        [SwitcherLevelObjectiveType.MatchableGreen] = "matchableG",
        [SwitcherLevelObjectiveType.MatchableBlue] = "matchableB",
        [SwitcherLevelObjectiveType.MatchableYellow] = "matchableY",
        [SwitcherLevelObjectiveType.MatchableOrange] = "matchableO",
        [SwitcherLevelObjectiveType.MatchableWhite] = "matchableW",
        [SwitcherLevelObjectiveType.Element7] = "chonker",
        [SwitcherLevelObjectiveType.Element5Red] = "brickR",
        [SwitcherLevelObjectiveType.Element5Green] = "brickG",
        [SwitcherLevelObjectiveType.Element5Blue] = "brickB",
        [SwitcherLevelObjectiveType.Element5White] = "brickW",
        [SwitcherLevelObjectiveType.Element5Yellow] = "brickY",
        [SwitcherLevelObjectiveType.Element5Orange] = "brickO",
        [SwitcherLevelObjectiveType.Element4] = "dice",
        [SwitcherLevelObjectiveType.Element6] = "battery",
        [SwitcherLevelObjectiveType.Element8] = "stardust",
        [SwitcherLevelObjectiveType.Element9] = "padlock",
        [SwitcherLevelObjectiveType.Element5] = "coloredBrick",
        [SwitcherLevelObjectiveType.Element10] = "pencil",
        [SwitcherLevelObjectiveType.Element11] = "marker",
        [SwitcherLevelObjectiveType.Element13] = "etchASketch",
        [SwitcherLevelObjectiveType.Element12] = "computer",
    };

    /// <summary>
    /// Archetypes whose goal doesn't depend on colour. ColorTile and Element5 are absent on
    /// purpose: TryGetObjectiveType reaches this table when their colour is out of range, and the
    /// miss makes the result false.
    /// </summary>
    private static readonly Dictionary<TileArchetypeType, SwitcherLevelObjectiveType> Uncolored = new()
    {
        [TileArchetypeType.Element1] = SwitcherLevelObjectiveType.Element1,
        [TileArchetypeType.Element7] = SwitcherLevelObjectiveType.Element7,
        [TileArchetypeType.Element4] = SwitcherLevelObjectiveType.Element4,
        [TileArchetypeType.Element6] = SwitcherLevelObjectiveType.Element6,
        [TileArchetypeType.Element9] = SwitcherLevelObjectiveType.Element9,
        [TileArchetypeType.Element10] = SwitcherLevelObjectiveType.Element10,
        [TileArchetypeType.Element11] = SwitcherLevelObjectiveType.Element11,
        [TileArchetypeType.Element13] = SwitcherLevelObjectiveType.Element13,
        [TileArchetypeType.Element12] = SwitcherLevelObjectiveType.Element12,
        // The white matchable in another dress: it counts, and shows, as one.
        [TileArchetypeType.Element16] = SwitcherLevelObjectiveType.MatchableWhite,
        [TileArchetypeType.Element17] = SwitcherLevelObjectiveType.Element17,
        [TileArchetypeType.Element18] = SwitcherLevelObjectiveType.Element18,
        [TileArchetypeType.Element19] = SwitcherLevelObjectiveType.Element19,
        [TileArchetypeType.Element20] = SwitcherLevelObjectiveType.Element20,
        [TileArchetypeType.Element21] = SwitcherLevelObjectiveType.Element21,
        [TileArchetypeType.Element22] = SwitcherLevelObjectiveType.Element22,
        [TileArchetypeType.Element24] = SwitcherLevelObjectiveType.Element24,
        [TileArchetypeType.Element2] = SwitcherLevelObjectiveType.Element2,
        [TileArchetypeType.Element23Void] = SwitcherLevelObjectiveType.Element23Void,
        [TileArchetypeType.Element3] = SwitcherLevelObjectiveType.Element3,
        [TileArchetypeType.Element8] = SwitcherLevelObjectiveType.Element8,
    };

    /// <summary>
    /// A null goal throws, whereas an archetype that is no goal gives null, so callers must check
    /// the result.
    /// </summary>
    public static SwitcherLevelObjective? ToSwitcherLevelObjective(LevelObjectiveData objective, ILogger? logger = null)
    {
        ArgumentNullException.ThrowIfNull(objective);
        return ToSwitcherLevelObjective(objective.ArchetypeType, objective.Amount, objective.Color, logger);
    }

    /// <summary>The goal of an archetype; none (with an error) for an archetype that is no goal.</summary>
    public static SwitcherLevelObjective? ToSwitcherLevelObjective(TileArchetypeType archetype, int amount, int color, ILogger? logger = null)
    {
        if (TryGetObjectiveType(archetype, color, out var type, out var group))
        {
            // With a group size of 1 the goal's amount is exactly the engine's amount, with no
            // rounding.
            return new SwitcherLevelObjective(type, amount, 1, group);
        }
        logger?.Error("ToSwitcherLevelObjective: type not found " + archetype + ". Add to SwitcherLevelObjectiveUtils");
        return null;
    }

    /// <summary>The goal type of an archetype and colour, without allocating; false for an archetype that is no goal.</summary>
    public static bool TryGetObjectiveType(TileArchetypeType archetype, int color, out SwitcherLevelObjectiveType type, out SwitcherLevelObjectiveTypeGroup group)
    {
        // Only the coloured bricks replace this; goals left at None are never merged.
        group = SwitcherLevelObjectiveTypeGroup.None;
        switch (archetype)
        {
            // The cast to uint checks both bounds at once: -1 becomes 4294967295 and fails the
            // test just as 6 does. A colour that fails here falls through to the default case
            // instead of throwing on the array index.
            case TileArchetypeType.ColorTile when (uint)color < MatchableByColor.Length:
                type = MatchableByColor[color];
                return true;
            case TileArchetypeType.Element5 when (uint)color < ColoredBrickByColor.Length:
                type = ColoredBrickByColor[color];
                group = SwitcherLevelObjectiveTypeGroup.Element1;
                return true;
            default:
                // On a miss the out value is the enum's zero, which is Element1, a real goal; type
                // means something only when the result is true.
                return Uncolored.TryGetValue(archetype, out type);
        }
    }

    /// <summary>
    /// The level's goals in their order; coloured goals of one group that occurs more than once merge into one goal of
    /// the group's type at the position of the first. An archetype that is no goal is logged and left out.
    /// </summary>
    public static List<SwitcherLevelObjective> LevelObjectivesToSwitcherLevelObjectives(IReadOnlyList<LevelObjectiveData> objectives, ILogger? logger = null)
    {
        ArgumentNullException.ThrowIfNull(objectives);
        var converted = new List<SwitcherLevelObjective>(objectives.Count);
        foreach (var objective in objectives)
        {
            if (ToSwitcherLevelObjective(objective, logger) is { } found)
            {
                converted.Add(found);
            }
        }
        // Counting comes first because whether a goal merges depends on goals later in the list.
        // The count is of goals, not of distinct colours, so two red brick goals merge too, while
        // a single red one keeps its own colour.
        var groupCounts = new Dictionary<SwitcherLevelObjectiveTypeGroup, int>();
        foreach (var objective in converted)
        {
            if (objective.SwitcherLevelObjectiveTypeGroup != SwitcherLevelObjectiveTypeGroup.None)
            {
                groupCounts[objective.SwitcherLevelObjectiveTypeGroup] = groupCounts.GetValueOrDefault(objective.SwitcherLevelObjectiveTypeGroup) + 1;
            }
        }
        var result = new List<SwitcherLevelObjective>(converted.Count);
        var groups = new Dictionary<SwitcherLevelObjectiveTypeGroup, SwitcherLevelObjective>();
        foreach (var objective in converted)
        {
            var group = objective.SwitcherLevelObjectiveTypeGroup;
            // None has to be tested first: it was never counted, so looking it up in groupCounts
            // would throw.
            if (group == SwitcherLevelObjectiveTypeGroup.None || groupCounts[group] < 2)
            {
                result.Add(objective);
            }
            else if (groups.TryGetValue(group, out var merged))
            {
                // Later members only add to the goal already in the result. Red 10, an uncoloured
                // 4 and blue 5 give Element5 with 15, followed by the 4.
                merged.Amount += objective.Amount;
            }
            else
            {
                // The merged goal is a new object, so the additions above leave the converted
                // goals as they were. The result and the groups dictionary hold the same instance,
                // which is how later amounts reach the list.
                merged = ToSwitcherLevelObjectiveGroupItem(objective, logger);
                groups.Add(group, merged);
                result.Add(merged);
            }
        }
        return result;
    }

    /// <summary>
    /// Copies a goal under its group's type. Amount is read in items and the constructor multiplies
    /// it by the group size again, so 3 items of size 4 are stored as 12 and read back as 3. A goal
    /// without a group keeps its type but is still a new object.
    /// </summary>
    public static SwitcherLevelObjective ToSwitcherLevelObjectiveGroupItem(SwitcherLevelObjective objective, ILogger? logger = null)
    {
        ArgumentNullException.ThrowIfNull(objective);
        var type = GetSwitcherLevelObjectiveTypeFromGroup(objective.ObjectiveType, objective.SwitcherLevelObjectiveTypeGroup, logger);
        return new SwitcherLevelObjective(type, objective.Amount, objective.GroupSize, objective.SwitcherLevelObjectiveTypeGroup);
    }

    /// <summary>
    /// Each group needs a case here that names its merged type; a group without one is logged and
    /// becomes Undefined, which still counts as a goal in the merged list.
    /// </summary>
    public static SwitcherLevelObjectiveType GetSwitcherLevelObjectiveTypeFromGroup(SwitcherLevelObjectiveType type, SwitcherLevelObjectiveTypeGroup group, ILogger? logger = null)
    {
        switch (group)
        {
            case SwitcherLevelObjectiveTypeGroup.None:
                return type;
            case SwitcherLevelObjectiveTypeGroup.Element1:
                return SwitcherLevelObjectiveType.Element5;
            default:
                logger?.Error("GetSwitcherLevelObjectiveTypeFromGroup: type not found " + group + ". Add to SwitcherLevelObjectiveUtils");
                return SwitcherLevelObjectiveType.Undefined;
        }
    }

    /// <summary>
    /// Gives one picture per goal in the same order, so positions in both lists match. The picture
    /// comes from the sprite map's entry for the type; the entry's delay is not carried over.
    /// </summary>
    public static List<UiSwitcherObjective> ToUiSwitcherObjectives(IReadOnlyList<SwitcherLevelObjective> objectives, IUiSwitcherObjectiveSpriteMap spriteMap)
    {
        ArgumentNullException.ThrowIfNull(objectives);
        ArgumentNullException.ThrowIfNull(spriteMap);
        var result = new List<UiSwitcherObjective>(objectives.Count);
        foreach (var objective in objectives)
        {
            result.Add(new UiSwitcherObjective(spriteMap.Get(objective.ObjectiveType).Sprite, objective.Amount));
        }
        return result;
    }

    /// <summary>
    /// The fallback lowers the case by invariant rules, so the name doesn't vary with the device's
    /// language: Element23Void gives "element23void".
    /// </summary>
    public static string GetAnalyticsObjectiveName(SwitcherLevelObjectiveType type) =>
        AnalyticsNames.TryGetValue(type, out var name) ? name : type.ToString().ToLowerInvariant();

    /// <summary>"name,amount" per goal, joined with commas.</summary>
    public static string GetAnalyticsString(IReadOnlyList<SwitcherLevelObjective> objectives)
    {
        ArgumentNullException.ThrowIfNull(objectives);
        var text = new StringBuilder();
        foreach (var objective in objectives)
        {
            // A brick goal of 10 and a yoyo goal of 3 give "brick,10,yoyo,3"; an empty list gives
            // an empty string.
            Append(text, string.Format(CultureInfo.InvariantCulture, "{0},{1}", GetAnalyticsObjectiveName(objective.ObjectiveType), objective.Amount));
        }
        return text.ToString();
    }

    /// <summary>"name,start,left" per starting goal, joined with commas; a goal no longer listed has 0 left.</summary>
    public static string GetAnalyticsString(IReadOnlyList<SwitcherLevelObjective> startingObjectives, IReadOnlyList<SwitcherLevelObjective> objectivesLeft)
    {
        ArgumentNullException.ThrowIfNull(startingObjectives);
        ArgumentNullException.ThrowIfNull(objectivesLeft);
        var text = new StringBuilder();
        // The starting goals set the order and the number of entries. Starting with brick 10 and
        // yoyo 3 and only yoyo 1 left gives "brick,10,0,yoyo,3,1".
        foreach (var start in startingObjectives)
        {
            var left = 0;
            foreach (var candidate in objectivesLeft)
            {
                // Goals are matched by type alone, so both lists must be merged the same way: a
                // starting Element5 doesn't find an Element5Red.
                if (candidate.ObjectiveType == start.ObjectiveType)
                {
                    left = candidate.Amount;
                    break;
                }
            }
            Append(text, string.Format(CultureInfo.InvariantCulture, "{0},{1},{2}", GetAnalyticsObjectiveName(start.ObjectiveType), start.Amount, left));
        }
        return text.ToString();
    }

    /// <summary>
    /// Puts the comma before every part but the first, so none trails. The same comma separates the
    /// fields inside a part, so a reader has to split by the fixed count of two or three fields per
    /// goal.
    /// </summary>
    private static void Append(StringBuilder text, string part)
    {
        if (text.Length > 0)
        {
            text.Append(',');
        }
        text.Append(part);
    }
}
