using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Elements;

namespace VantorsMatch.Hub.Screens;

/// <summary>Answers from the designers' unlock track which texts and icon introduce a board element.</summary>
public sealed class NewFeatureUnlockService
{
    private readonly NewFeatureUnlockDataSo _data;

    public NewFeatureUnlockService(NewFeatureUnlockDataSo data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
    }

    /// <summary>
    /// The very first level's element from its own entry; any other from the first unlock of its type; null when the
    /// track has none. An introduction is no progress: both counts are 0.
    /// </summary>
    public FeatureUnlock? GetFeatureTutorialDataForType(SwitcherElementType elementType)
    {
        if (elementType == SwitcherElementType.Element1)
        {
            return _data.FirstLevelEntry is { } first ? ForTutorial(first) : null;
        }
        foreach (var entry in _data.Unlocks ?? [])
        {
            if (entry.ElementType == elementType)
            {
                return ForTutorial(entry);
            }
        }
        return null;
    }

    private static FeatureUnlock ForTutorial(NewFeatureUnlockEntry entry) => new()
    {
        NameString = entry.NameString,
        NumLevelsToUnlock = 0,
        Progress = 0,
        Sprite = entry.ElementSprite,
        SwitcherElementType = entry.ElementType,
        TutorialString = entry.TutorialString,
    };
}
