using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// An event's hub tutorial, begun from the event's side icon. It runs in its own popup turn and gives the turn back
/// however it ends, so the popups queued behind it still come.
/// </summary>
public abstract class SideIconTutorial : HubTutorial
{
    private readonly IQueueService _queue;
    private readonly QueuePriorityType _priority;

    protected SideIconTutorial(ITutorialUtils utils, IQueueService queue, QueuePriorityType priority, IUiService ui, HubCameraService camera,
        IInputBlockerService inputBlocker, IUserPreferences preferences, ILogger logger)
        : base(utils, inputBlocker, camera, ui, preferences, logger)
    {
        _queue = queue;
        _priority = priority;
    }

    protected SideIconsPresenter? SideIconsPresenter { get; private set; }

    public async Task StartTutorialAsync(SideIconsPresenter sideIconsPresenter, CancellationToken cancellationToken)
    {
        if (TutorialsSkipped)
        {
            return;
        }
        var turn = await _queue.Queue((int)_priority);
        SideIconsPresenter = sideIconsPresenter;
        var linked = LinkRun(cancellationToken);
        try
        {
            await RunInTurn(linked.Token);
        }
        catch (OperationCanceledException) when (linked.IsCancellationRequested)
        {
            // Cancelled while the dialogs were still open: the turn is given back all the same.
        }
        catch (Exception)
        {
            HubTutorialSteps.Release(InputBlocker, Utils, this);
            throw;
        }
        finally
        {
            linked.Dispose();
            turn.TrySetResult();
        }
    }

    /// <summary>Runs the steps with the event told that its tutorial runs, however they end.</summary>
    protected async Task RunStepsFlaggedAsync(Action<bool> setTutorial, Func<CancellationToken, Task> steps, CancellationToken cancellationToken)
    {
        setTutorial(true);
        try
        {
            await RunStepsAsync(steps, cancellationToken);
        }
        finally
        {
            setTutorial(false);
        }
    }

    /// <summary>All the tutorial does while it holds the turn.</summary>
    protected abstract Task RunInTurn(CancellationToken cancellationToken);
}
