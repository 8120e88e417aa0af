/*
 * Checks two live events in a fixed order, Sky Trials and then Ostrels Challenge, and plays the
 * tutorial of each one that is due. RunDueAsync waits for the first to end before it tests the
 * second, so both can play in one arrival but never at once. Each is marked complete in the
 * tutorial save before it starts, which limits it to a single attempt. RunEventTutorialAsync
 * absorbs failures, so a broken first tutorial does not keep the second from its check.
 */
using SharedModel.Logging;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Events.Tutorial;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Tutorials;

namespace VantorsMatch.Hub.Screens;

/// <summary>On arrival in the hub, the tutorial of each live event that runs and that the player has not yet started.</summary>
public sealed class HubEventTutorials
{
    private readonly ITutorialSaveService _tutorialSave;
    private readonly IFeatureAvailabilityService _features;
    private readonly ISkyTrialsService _skyTrials;
    private readonly SkyTrialsTutorial _skyTrialsTutorial;
    private readonly IOstrelsChallengeService _ostrelsChallenge;
    private readonly OstrelsChallengeTutorial _ostrelsChallengeTutorial;
    private readonly SideIconsPresenter _sideIcons;
    private readonly ILogger _logger;

    public HubEventTutorials(
        ITutorialSaveService tutorialSave,
        IFeatureAvailabilityService features,
        ISkyTrialsService skyTrials,
        SkyTrialsTutorial skyTrialsTutorial,
        IOstrelsChallengeService ostrelsChallenge,
        OstrelsChallengeTutorial ostrelsChallengeTutorial,
        SideIconsPresenter sideIcons,
        ILoggerFactory loggerFactory)
    {
        _tutorialSave = tutorialSave;
        _features = features;
        _skyTrials = skyTrials;
        _skyTrialsTutorial = skyTrialsTutorial;
        _ostrelsChallenge = ostrelsChallenge;
        _ostrelsChallengeTutorial = ostrelsChallengeTutorial;
        _sideIcons = sideIcons;
        _logger = loggerFactory.Create<HubEventTutorials>();
    }

    public async Task RunDueAsync(CancellationToken cancellation)
    {
        // All three must hold: not taught yet, the event running now, and not started by the
        // player. A player who began the event without the tutorial is left alone, and the save
        // stays unmarked.
        if (!_tutorialSave.IsCompleted(TutorialName.SkyTrials) && _skyTrials.EventIsRunning() && !_skyTrials.HasEventStarted())
        {
            // Written before the tutorial plays, so one that fails or is interrupted is not shown
            // again on every arrival.
            _tutorialSave.Complete(TutorialName.SkyTrials);
            await RunEventTutorialAsync(_skyTrialsTutorial.StartTutorialAsync(_sideIcons, cancellation));
        }
        // Tested only after the first tutorial has ended, so it sees the event's state at that
        // moment. This event must also be available as a feature, a check that Sky Trials does not
        // have here.
        if (!_tutorialSave.IsCompleted(TutorialName.OstrelsChallenge) && _ostrelsChallenge.IsEventRunning() && !_ostrelsChallenge.HasEventStarted()
            && _features.IsFeatureAvailable(FeatureType.OstrelsChallenge))
        {
            _tutorialSave.Complete(TutorialName.OstrelsChallenge);
            await RunEventTutorialAsync(_ostrelsChallengeTutorial.StartTutorialAsync(_sideIcons, cancellation));
        }
    }

    /// <summary>An event's tutorial that fails is logged and the arrival goes on: the first story must not hang on it.</summary>
    private async Task RunEventTutorialAsync(Task tutorial)
    {
        try
        {
            // The task is already under way when it is passed in; awaiting it here brings its
            // failure into this try block. Cancellation is let through and ends RunDueAsync, so a
            // later event is neither marked nor started.
            await tutorial;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _logger.Exception(exception);
        }
    }
}
