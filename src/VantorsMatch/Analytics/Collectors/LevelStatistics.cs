using System.Globalization;
using System.Text;
using SharedModel.Switcher;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>The counts of one level attempt: booster tools used and specials created, by type.</summary>
public sealed class LevelStatistics
{
    private readonly Dictionary<BoosterType, int> _boostersUsed = new();
    private readonly Dictionary<SwitcherElementType, int> _specialCreated = new();

    public void UseBooster(BoosterType boosterType) => _boostersUsed[boosterType] = GetBoosterUsed(boosterType) + 1;

    public void SpecialCreated(SwitcherElementType elementType) => _specialCreated[elementType] = GetSpecialCreated(elementType) + 1;

    public int GetBoosterUsed(BoosterType boosterType) => _boostersUsed.GetValueOrDefault(boosterType);

    public int GetSpecialCreated(SwitcherElementType elementType) => _specialCreated.GetValueOrDefault(elementType);

    public int GetTotalSpecialCreated()
    {
        var total = 0;
        foreach (var count in _specialCreated.Values)
        {
            total += count;
        }

        return total;
    }

    /// <summary>The sum of the board's counts of special combinations.</summary>
    public static int GetTotalNumberOfSpecialsCombined(IReadOnlyDictionary<ComboType, int>? specialsCombined)
    {
        var total = 0;
        if (specialsCombined is not null)
        {
            foreach (var count in specialsCombined.Values)
            {
                total += count;
            }
        }

        return total;
    }

    /// <summary>Each kind and its count, in the order the kinds were first made: "BombBomb,2,VantorsSnake,1"; empty for none.</summary>
    public static string GetSpecialsCombinedString(IReadOnlyDictionary<ComboType, int>? specialsCombined)
    {
        if (specialsCombined is null || specialsCombined.Count == 0)
        {
            return string.Empty;
        }

        var text = new StringBuilder();
        foreach (var (kind, count) in specialsCombined)
        {
            if (text.Length > 0)
            {
                text.Append(',');
            }

            text.Append(kind.ToString()).Append(',').Append(count.ToString(CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }
}
