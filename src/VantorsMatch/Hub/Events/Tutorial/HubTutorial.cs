using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// What every hub tutorial's run shares: a token that both the caller and the tutorial's own cancel end, and an early
/// end (a cancellation, or a give-up of <see cref="HubTutorialSteps"/>) that gives input, the hand and the dim back
/// instead of failing the caller.
/// </summary>
public abstract class HubTutorial : ITutorial
{
    private readonly IUserPreferences _preferences;
    private CancellationTokenSource? _cancellationTokenSource;

    protected HubTutorial(ITutorialUtils utils, IInputBlockerService inputBlocker, HubCameraService camera, IUiService ui, IUserPreferences preferences,
        ILogger logger)
    {
        Utils = utils;
        InputBlocker = inputBlocker;
        Camera = camera;
        Ui = ui;
        Logger = logger;
        _preferences = preferences;
    }

    protected ITutorialUtils Utils { get; }

    protected IInputBlockerService InputBlocker { get; }

    protected HubCameraService Camera { get; }

    protected IUiService Ui { get; }

    protected ILogger Logger { get; }

    /// <summary>The player (or a test) turned the tutorials off: a run starts nothing.</summary>
    protected bool TutorialsSkipped => _preferences.GetSkipTutorial();

    /// <summary>A fresh run's token, linked to the caller's; the caller disposes it.</summary>
    protected CancellationTokenSource LinkRun(CancellationToken cancellationToken)
    {
        _cancellationTokenSource = new CancellationTokenSource();
        return CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _cancellationTokenSource.Token);
    }

    /// <summary>Ends the run that <see cref="LinkRun"/> linked, wherever its steps are.</summary>
    protected void CancelRun() => _cancellationTokenSource?.Cancel();

    /// <summary>Runs the steps; false when they ended early, by then with everything given back.</summary>
    protected async Task<bool> RunStepsAsync(Func<CancellationToken, Task> steps, CancellationToken cancellationToken)
    {
        try
        {
            cancellationToken.ThrowIfCancellationRequested();
            await steps(cancellationToken);
            return true;
        }
        catch (OperationCanceledException exception)
        {
            Logger.Info("Ended early: " + exception.Message);
            UnlockInputAndResetValues();
            HubTutorialSteps.Release(InputBlocker, Utils, this);
            return false;
        }
    }

    /// <summary>What a run cut short gives back besides the hand and the dim.</summary>
    protected virtual void UnlockInputAndResetValues() => HubTutorialSteps.GiveBackInputAndCamera(InputBlocker, Camera, this);
}
