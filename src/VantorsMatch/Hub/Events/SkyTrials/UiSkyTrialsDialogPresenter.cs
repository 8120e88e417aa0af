using System.Globalization;
using Host.Container;
using Host.Tasks;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>
/// Flies the main camera to the race's scene in the hub's sky and plays the last level's result on the platforms: the
/// player jumps up a platform or falls, the opponents follow. At the goal the chest opens, the dialog hands over to the
/// win dialog and the pot the run won is paid, once. Closing flies the camera back to where it was.
/// </summary>
public sealed class UiSkyTrialsDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiSkyTrialsDialog _handle;
    private readonly UiSkyTrialsDialogView _view;
    private readonly UiSkyTrialsDialogParameters _parameters;
    private readonly ISkyTrialsService _skyTrials;
    private readonly ITimeProvider _timeProvider;
    private readonly IInputBlockerService _inputBlocker;
    private readonly TopBarService _topBar;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly SkyTrialsRulesInfo _rulesInfo;
    private readonly SkyTrialsCameraFlight _flight;
    private readonly SkyTrialsRaceScene _scene;
    private readonly SkyTrialsWinPayout _payout;
    private readonly Action _perSecondUpdate;
    private readonly Action _onClose;
    private bool _closed;

    public UiSkyTrialsDialogPresenter(UiSkyTrialsDialog handle, UiSkyTrialsDialogView view, UiSkyTrialsDialogParameters parameters, ISkyTrialsService skyTrials,
        ITimeProvider timeProvider, IInputBlockerService inputBlocker, TopBarService topBar, PeriodicUpdater periodicUpdater, SkyTrialsRulesInfo rulesInfo,
        SkyTrialsCameraFlight flight, SkyTrialsRaceScene scene, SkyTrialsWinPayout payout)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _skyTrials = skyTrials;
        _timeProvider = timeProvider;
        _inputBlocker = inputBlocker;
        _topBar = topBar;
        _periodicUpdater = periodicUpdater;
        _rulesInfo = rulesInfo;
        _flight = flight;
        _scene = scene;
        _payout = payout;
        _perSecondUpdate = PerSecondUpdate;
        _onClose = OnCloseButtonClicked;
        _view.CloseButtonClicked += _onClose;
        _rulesInfo.Attach();
        _view.SetProgressText(Fraction(Math.Max(parameters.LastSeenProgress, parameters.Progress), parameters.Goal));
        _view.SetPlayersLeftText(Fraction(parameters.PlayersLeft, skyTrials.GetMaxPlayers()));
    }

    /// <summary>The opening sequence, from the first frame until the result has played (and the win paid).</summary>
    public Task? InitialState { get; private set; }

    public SubtitleTextType Subtitle { get; private set; }

    /// <summary>The race's scene while the dialog is open.</summary>
    public SkyTrialsWorldHandler? WorldHandler => _scene.WorldHandler;

    // Over the hub as it is: the race floats in the hub's sky.
    public override bool ShouldShowBackgroundTint() => false;

    public void Start()
    {
        _flight.SuspendBlur();
        _periodicUpdater.Add(_perSecondUpdate, true);
        var settings = _scene.Place((_flight.CameraObject ?? _view.GameObject).Scene);
        _flight.KeepStart(settings);
        InitialState = HandleInitialState();
        InitialState.Forget();
        // The dialog has the result now; a loss ends the run here.
        _skyTrials.ResetLastLevelResult();
    }

    public void Dispose()
    {
        _periodicUpdater.Remove(_perSecondUpdate);
        _scene.Remove();
        _view.CloseButtonClicked -= _onClose;
        _rulesInfo.Detach();
        _inputBlocker.RemoveInputBlock(this);
    }

    public void SetSubtitleText()
    {
        var p = _parameters;
        var left = p.Goal - p.Progress;
        (Subtitle, var levels) = p switch
        {
            { FirstTimeEnter: true } => (SubtitleTextType.Start, 0),
            { Progress: 0, LastLevelResult: LevelResult.None } => (SubtitleTextType.Start, 0),
            _ when p.Progress >= p.Goal => (SubtitleTextType.PlayerWin, 0),
            { LastLevelResult: LevelResult.Lose } => (SubtitleTextType.PlayerLose, 0),
            { LastLevelResult: LevelResult.Win } when _skyTrials.GetEventEndTime() - _timeProvider.UnixTimestampUtc < 0 => (SubtitleTextType.TimeEnded, 0),
            _ => (SubtitleTextType.InProgress, left),
        };
        _view.SetSubtitleText(Subtitle, levels);
    }

    private static string Fraction(int a, int b) => a.ToString(CultureInfo.InvariantCulture) + "/" + b.ToString(CultureInfo.InvariantCulture);

    private void PerSecondUpdate() => _view.SetTimeLeft(Math.Max(0L, _parameters.EndTimestampSeconds - _timeProvider.UnixTimestampUtc));

    private async Task HandleInitialState()
    {
        var p = _parameters;
        var world = WorldHandler;
        if (world == null)
        {
            return;
        }
        var token = world.DestroyCancellationToken;
        world.HidePlatforms(p.LastSeenProgress);
        SetSubtitleText();
        if (p.FirstTimeEnter)
        {
            world.SetPlatformsActive(false);
            world.SetChestActive(false);
        }
        _inputBlocker.AddInputBlock(this);
        try
        {
            _scene.CreateAvatars(world, p.LastSeenProgress);
            await _flight.FlyToRace();
            // Closed during the flight: the scene has gone with the dialog.
            token.ThrowIfCancellationRequested();
            _topBar.Hide();
            if (p.FirstTimeEnter)
            {
                world.SetPlatformsActive(true);
                await world.AnimateInAllPlatforms(token);
                world.SetChestActive(true);
                _view.PlayChestAppearSound();
                await world.AnimateChestIntroAsync(token);
            }
            world.AnimateChestIdleAsync(token).Forget();
            if (p.LastLevelResult == LevelResult.Win)
            {
                await world.AnimatePlayers(true, p.PlayersLeft, p.LastSeenProgress, token);
                if (p.Progress >= p.Goal)
                {
                    await world.AnimateChestOpenAsync(token);
                    await _payout.ShowAndPayAsync(p.PlayersLeft, _onClose);
                }
            }
            else if (p.LastLevelResult == LevelResult.Lose)
            {
                await world.AnimatePlayers(false, p.PlayersLeft, p.LastSeenProgress, token);
            }
        }
        finally
        {
            _inputBlocker.RemoveInputBlock(this);
        }
    }

    private void OnCloseButtonClicked()
    {
        if (_closed)
        {
            return;
        }
        _closed = true;
        CloseAsync().Forget();
    }

    private async Task CloseAsync()
    {
        _flight.RestoreBlur();
        _topBar.Show();
        // Its own owner: the opening sequence's block and this one end apart.
        var owner = _onClose;
        _inputBlocker.AddInputBlock(owner);
        try
        {
            _handle.CloseDialog();
            await _flight.FlyBack();
        }
        finally
        {
            _inputBlocker.RemoveInputBlock(owner);
        }
    }
}
