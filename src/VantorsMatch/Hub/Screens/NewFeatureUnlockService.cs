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
    /// The next element after the level ordinal on the track (an element arrives at its level, so an ordinal equal to
    /// an entry's level answers the entry after it), with the levels from the previous unlock (or level 1) to it and
    /// how many of them the player has covered; null when the track has nothing after the ordinal.
    /// </summary>
    public FeatureUnlock? GetNextFeatureUnlock(int levelOrdinal)
    {
        var unlocks = _data.Unlocks;
        if (unlocks == null)
        {
            return null;
        }
        for (var i = 0; i < unlocks.Count; i++)
        {
            var entry = unlocks[i];
            if (entry.Level <= levelOrdinal)
            {
                continue;
            }
            var previousLevel = i == 0 ? 1 : unlocks[i - 1].Level;
            return new FeatureUnlock
            {
                NameString = entry.NameString,
                NumLevelsToUnlock = entry.Level - previousLevel,
                Progress = levelOrdinal - previousLevel + 1,
                Sprite = entry.ElementSprite,
                SwitcherElementType = entry.ElementType,
                TutorialString = entry.TutorialString,
            };
        }
        return null;
    }

    /// <summary>The unlock the level ordinal is playing towards, as seen from the level before it.</summary>
    public FeatureUnlock? GetCurrentFeatureUnlock(int levelOrdinal) => GetNextFeatureUnlock(levelOrdinal - 1);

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
