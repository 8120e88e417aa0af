using SharedModel.Switcher;

namespace VantorsMatch.Economy.Design.Elements;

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

    /// <summary>
    /// The first unlock of the track at or after the level, with the stretch from the unlock before it (the first
    /// level's element for the first one) and the levels of that stretch reached, the current one counted; null when
    /// no unlock lies ahead. On the unlock's own level the progress fills the stretch.
    /// </summary>
    public FeatureUnlock? GetCurrentFeatureUnlock(int levelOrdinal)
    {
        var previous = _data.FirstLevelEntry?.Level;
        foreach (var entry in _data.Unlocks ?? [])
        {
            if (entry.Level >= levelOrdinal && entry.Level != previous)
            {
                var stretch = previous is { } from && entry.Level > from ? entry.Level - from : 1;
                var progress = previous is { } start ? Math.Clamp(levelOrdinal - start, 0, stretch) : (levelOrdinal == entry.Level ? 1 : 0);
                return new FeatureUnlock
                {
                    NameString = entry.NameString,
                    NumLevelsToUnlock = stretch,
                    Progress = progress,
                    Sprite = entry.ElementSprite,
                    SwitcherElementType = entry.ElementType,
                    TutorialString = entry.TutorialString,
                };
            }
            previous = entry.Level;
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
