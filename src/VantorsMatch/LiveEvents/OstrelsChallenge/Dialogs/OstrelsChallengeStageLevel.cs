/*
 * Writes the challenge's next level into the shared level selection, then loads whatever that
 * selection names. Select has to run before LoadAsync, because LoadAsync receives no level of its
 * own and reads the progression and ordinal back from SelectedLevelService.
 */
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The level the challenge's next stage plays: drawn anew on every opening of its pre-game dialog, selected, and loaded ahead of play.</summary>
public sealed class OstrelsChallengeStageLevel
{
    private readonly IOstrelsChallengeService _challenge;
    private readonly SelectedLevelService _selectedLevel;
    private readonly ISharedLevelDataService _levelData;

    public OstrelsChallengeStageLevel(IOstrelsChallengeService challenge, SelectedLevelService selectedLevel, ISharedLevelDataService levelData)
    {
        _challenge = challenge;
        _selectedLevel = selectedLevel;
        _levelData = levelData;
    }

    public void Select()
    {
        // The ordinal is looked up within this progression, so both values must come from the same
        // id.
        var progression = _challenge.GetChallengeProgressionId();
        _selectedLevel.SelectedProgression = progression;
        _selectedLevel.SelectedLevel = _challenge.GetLevelOrdinalToLoad(progression);
        _selectedLevel.SelectedLevelType = SelectedLevelType.Standard;
    }

    /// <summary>
    /// A selection changed between Select and this call decides what gets loaded.
    /// </summary>
    public Task LoadAsync(CancellationToken cancellation) =>
        _levelData.GetLoadedLevelDataAsync(_selectedLevel.SelectedProgression, _selectedLevel.SelectedLevel, cancellation);
}
