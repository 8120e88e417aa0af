using System.Numerics;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Tutorials;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;
using VantorsMatch.Ui.Framework.Tutorial;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// Introduces Ostrel's Challenge: its side icon, the OK of the dialog the icon opens, and the feature info that the
/// pre-game dialog opens by itself while the tutorial runs. Its turn is the lowest, so every other popup of the
/// arrival comes first; the pre-game dialog stays open at the end.
/// </summary>
public sealed class OstrelsChallengeTutorial : ITutorial
{
    public const double INITIAL_DELAY = 0.7;

    /// <summary>The pause after the OK press, before the feature info is awaited.</summary>
    public const double INFO_DELAY = 1.5;

    private readonly ITutorialUtils _utils;
    private readonly IQueueService _queue;
    private readonly IUiService _ui;
    private readonly HubCameraService _camera;
    private readonly IInputBlockerService _inputBlocker;
    private readonly IUserPreferences _preferences;
    private readonly IOstrelsChallengeService _challenge;
    private readonly ILogger _logger;
    private CancellationTokenSource? _cancellationTokenSource;
    private SideIconsPresenter? _sideIconsPresenter;

    public OstrelsChallengeTutorial(ITutorialUtils utils, IQueueService queue, IUiService ui, HubCameraService camera, IInputBlockerService inputBlocker,
        IUserPreferences preferences, IOstrelsChallengeService challenge, ILoggerFactory loggerFactory)
    {
        _utils = utils;
        _queue = queue;
        _ui = ui;
        _camera = camera;
        _inputBlocker = inputBlocker;
        _preferences = preferences;
        _challenge = challenge;
        _logger = loggerFactory.Create<OstrelsChallengeTutorial>();
    }

    public async Task StartTutorialAsync(SideIconsPresenter sideIconsPresenter, CancellationToken cancellationToken)
    {
        if (_preferences.GetSkipTutorial())
        {
            return;
        }
        var turn = await _queue.Queue((int)QueuePriorityType.OstrelsChallengeTutorial);
        _sideIconsPresenter = sideIconsPresenter;
        _cancellationTokenSource = new CancellationTokenSource();
        var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _cancellationTokenSource.Token);
        try
        {
            _challenge.SetTutorial(true);
            await RunTutorial(linked.Token);
        }
        catch (Exception)
        {
            HubTutorialSteps.Release(_inputBlocker, _utils, this);
            throw;
        }
        finally
        {
            _challenge.SetTutorial(false);
            linked.Dispose();
            turn.TrySetResult();
        }
    }

    private async Task RunTutorial(CancellationToken cancellationToken)
    {
        _challenge.SetTutorial(true);
        try
        {
            cancellationToken.ThrowIfCancellationRequested();
            await SetupTutorial(cancellationToken);
            await RunPressOstrelsChallengeTutorial(cancellationToken);
            var start = await RunPressPlayButton(cancellationToken);
            await RunCloseOstrelsChallengeInfo(start, cancellationToken);
        }
        catch (OperationCanceledException exception)
        {
            _logger.Info("Ended early: " + exception.Message);
            UnlockInputAndResetValues();
            HubTutorialSteps.Release(_inputBlocker, _utils, this);
        }
        finally
        {
            _challenge.SetTutorial(false);
        }
    }

    private Task SetupTutorial(CancellationToken cancellationToken) => HubTutorialSteps.SetUp(_inputBlocker, _utils, this, INITIAL_DELAY, cancellationToken);

    private Task RunPressOstrelsChallengeTutorial(CancellationToken cancellationToken) =>
        HubTutorialSteps.PointAtSideIcon(_utils, _inputBlocker, _ui, this, _sideIconsPresenter?.GetIconView(_challenge.GetSideIconId()),
            "The challenge's icon", cancellationToken);

    // The start dialog the icon opens for a challenge not yet started; its play leads on to the pre-game dialog.
    private async Task<IUiDialogHandle> RunPressPlayButton(CancellationToken cancellationToken)
    {
        var (dialog, view) = await HubTutorialSteps.WaitForDialog<UiOstrelsChallengeStartDialogView>(_ui, null, null, cancellationToken);
        view.HideCloseButton();
        var play = HubTutorialSteps.RectOf(view.GetPlayButton()?.GameObject, "The challenge start dialog's play button");
        await HubTutorialSteps.PointAtDialogButton(_utils, _inputBlocker, _ui, this, play, new Vector2(0.55f, 0.55f), TutorialDirection.Up,
            press => view.OnOkClicked += press, press => view.OnOkClicked -= press, dialog, cancellationToken);
        return dialog;
    }

    private async Task RunCloseOstrelsChallengeInfo(IUiDialogHandle start, CancellationToken cancellationToken)
    {
        _inputBlocker.AddInputBlock(this);
        await HostTask.Delay(INFO_DELAY, cancellationToken);
        var (infoDialog, _) = await HubTutorialSteps.WaitForDialog<UiMetaInfoDialogView>(_ui, start, view => view is UiPregameDialogView or UiOstrelsChallengePregameDialogView, cancellationToken);
        _inputBlocker.RemoveInputBlock(this);
        await HubTutorialSteps.WaitForClose(_ui, infoDialog, cancellationToken);
        _utils.HideHand();
        _utils.HideDim();
    }

    private void UnlockInputAndResetValues()
    {
        HubTutorialSteps.GiveBackInputAndCamera(_inputBlocker, _camera, this);
        _challenge.SetTutorial(false);
    }
}
