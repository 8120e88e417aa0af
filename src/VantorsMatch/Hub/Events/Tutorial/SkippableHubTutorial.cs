using SharedModel.Logging;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// A hub tutorial that the overlay's skip button ends, started by name. A run ended early tells
/// <see cref="HomeTutorialEvents.OnHomeTutorialSkipped"/>; a run that fails gives everything back and lets the failure through.
/// </summary>
public abstract class SkippableHubTutorial : HubTutorial
{
    private readonly Action _onSkip;
    private bool _skipAttached;

    protected SkippableHubTutorial(ITutorialUtils utils, HomeTutorialEvents events, IInputBlockerService inputBlocker, HubCameraService camera,
        IUiService ui, IUserPreferences preferences, ILogger logger)
        : base(utils, inputBlocker, camera, ui, preferences, logger)
    {
        Events = events;
        _onSkip = OnSkipTutorialClick;
        Utils.OnSkipTutorialClick += _onSkip;
        _skipAttached = true;
    }

    protected HomeTutorialEvents Events { get; }

    public async Task StartTutorialAsync(TutorialName tutorialName, CancellationToken cancellationToken)
    {
        if (TutorialsSkipped)
        {
            return;
        }
        using var linked = LinkRun(cancellationToken);
        try
        {
            if (!await RunStepsAsync(token => RunTutorial(tutorialName, token), linked.Token))
            {
                Events.HomeTutorialSkipped(tutorialName);
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Whatever failed, the hub must not stay dark and deaf behind it.
            UnlockInputAndResetValues();
            HubTutorialSteps.Release(InputBlocker, Utils, this);
            await OnFailedAsync();
            throw;
        }
    }

    /// <summary>Ends a running tutorial and gives everything back; later skip clicks do nothing.</summary>
    public void CancelTutorial()
    {
        CancelRun();
        UnlockInputAndResetValues();
        if (_skipAttached)
        {
            Utils.OnSkipTutorialClick -= _onSkip;
            _skipAttached = false;
        }
    }

    protected abstract Task RunTutorial(TutorialName tutorialName, CancellationToken cancellationToken);

    /// <summary>The press of the overlay's skip button.</summary>
    protected abstract void OnSkipTutorialClick();

    /// <summary>What a failed run gives back besides input, the hand and the dim.</summary>
    protected virtual Task OnFailedAsync() => Task.CompletedTask;
}
