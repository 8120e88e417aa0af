/*
 * Runs the one-time lessons of the pre-game dialog. RunAsync picks a lesson by level and saved
 * progress, and TeachAsync plays it: block input, wait, dim around the cutout, show the text, then
 * remove both. A lesson is saved as completed only after it has played through, so a cancelled one
 * is offered again. Cancellation ends the run quietly, and Dispose decides whether that path still
 * touches the overlay.
 */
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Ui.Common.Tutorial;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Teaches the pre-game boosters and the streak in the pre-game dialog, each once and only on the level where it first
/// matters: the dialog is dimmed around the part taught and a text says what it does.
/// </summary>
public sealed class PregameTutorials : IDisposable
{
    public const TutorialName PRE_GAME_BOOSTER_TUTORIAL_NAME = TutorialName.PreGameBooster;
    public const TutorialName STREAK_TUTORIAL_NAME = TutorialName.StreakTutorial;
    public const string BOOSTER_TUTORIAL_KEY = "TutorialPreGameBoosters1";
    public const string STREAK_TUTORIAL_KEY = "TutorialStreak1";
    public const string TUTORIAL_TABLE = "LocalizedStrings";

    private readonly UiPregameDialogView _view;
    private readonly ITutorialUtils _tutorialUtils;
    private readonly ITutorialSaveService _tutorialSave;
    private readonly ILogger _logger;
    private bool _disposed;

    public PregameTutorials(UiPregameDialogView view, ITutorialUtils tutorialUtils, ITutorialSaveService tutorialSave, ILoggerFactory loggerFactory)
    {
        _view = view;
        _tutorialUtils = tutorialUtils;
        _tutorialSave = tutorialSave;
        _logger = loggerFactory.Create<PregameTutorials>();
    }

    /// <summary>Teaches what the level asks for; a dialog closed during a lesson takes its dim and text away with it.</summary>
    public async Task RunAsync(int level, bool streakAvailable, CancellationToken cancellation)
    {
        try
        {
            if (level == FeatureUnlockLevels.VANTORS_UNLOCK_LEVEL)
            {
                if (_tutorialSave.IsCompleted(PRE_GAME_BOOSTER_TUTORIAL_NAME))
                {
                    return;
                }
                await TeachAsync(_view.GetPreGameBoostersContainer(), BOOSTER_TUTORIAL_KEY, -55f, _view.GetPlayButtonPosition(), cancellation);
                // Reached only when TeachAsync returns normally; a cancellation skips it and
                // leaves the lesson unsaved.
                _tutorialSave.Complete(PRE_GAME_BOOSTER_TUTORIAL_NAME);
            }
            // The level alone is not enough: streakAvailable keeps the lesson away while the
            // streak is off.
            if (streakAvailable && level == FeatureUnlockLevels.STREAK_UNLOCK_LEVEL && !_tutorialSave.IsCompleted(STREAK_TUTORIAL_NAME))
            {
                await TeachAsync(_view.GetStreakWidget()?.GetWinStreakTutorialCutout(), STREAK_TUTORIAL_KEY, -100f, _view.GetBoosterTutorialPosition(), cancellation);
                _tutorialSave.Complete(STREAK_TUTORIAL_NAME);
            }
        }
        catch (OperationCanceledException)
        {
            // A cancelled lesson may have left its dim and text up, so they are removed here,
            // unless Dispose has already run. HideText is not awaited; its failure goes to the
            // log.
            if (!_disposed)
            {
                _tutorialUtils.HideDim();
                _tutorialUtils.HideText(true).Forget(_logger.Exception);
            }
        }
    }

    public void Dispose() => _disposed = true;

    private async Task TeachAsync(Host.Ui.RectTransform? cutout, string key, float yOffset, System.Numerics.Vector2 position, CancellationToken cancellation)
    {
        await _tutorialUtils.BlockInput(cancellation);
        await HostTask.Delay(1.0, cancellation);
        // Catches a cancellation that came just as the delay ended, before anything is dimmed.
        cancellation.ThrowIfCancellationRequested();
        // Without a cutout, for instance when there is no streak widget, the text is still shown,
        // only without the dim.
        if (cutout != null)
        {
            _tutorialUtils.DimAndCutoutUiElement(cutout, true);
        }
        await _tutorialUtils.ShowText(key, yOffset, true, cancellation, 0f, TUTORIAL_TABLE, position);
        _tutorialUtils.HideDim();
        // No token is passed from here on, so a late cancellation does not cut the clean-up short.
        await _tutorialUtils.HideText(true);
    }
}
