using System.Globalization;
using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.RenderFeatures.Blur;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>
/// Flies the main camera to the race's scene in the hub's sky and plays the last level's result on the platforms: the
/// player jumps up a platform or falls, the opponents follow. At the goal the chest opens, the dialog hands over to the
/// win dialog and the pot the run won is paid, once. Closing flies the camera back to where it was.
/// </summary>
public sealed class UiSkyTrialsDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    public const int MAX_AVATARS = 12;

    /// <summary>The configuration key of the race's rules page; only an https address is ever opened.</summary>
    public const string LEGAL_SITE_KEY = "string_skyTrialsLegalSite";

    /// <summary>The rules page when the configuration names none.</summary>
    public const string SKY_TRIALS_LEGAL_SITE = WebpageOpener.LEGAL_SITE + "/legal/ziv-eredor.html";

    public const int FIELD_OF_VIEW_TWEEN_ID = 4801;
    public const int POSITION_TWEEN_ID = 4802;
    public const int ROTATION_TWEEN_ID = 4803;

    private readonly UiSkyTrialsDialog _handle;
    private readonly UiSkyTrialsDialogView _view;
    private readonly UiSkyTrialsDialogParameters _parameters;
    private readonly ISkyTrialsService _skyTrials;
    private readonly ITimeProvider _timeProvider;
    private readonly IUiService _uiService;
    private readonly IInputBlockerService _inputBlocker;
    private readonly TopBarService _topBar;
    private readonly IPlayerProfileService _profiles;
    private readonly IFeatureAvailabilityService _features;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly IHubFlyRewardService _flyRewards;
    private readonly IUrlOpener _urlOpener;
    private readonly IConfigurationService _configuration;
    private readonly IObjectResolver _resolver;
    private readonly TweenRunner _tweens;
    private readonly ILogger _logger;
    private readonly Action _perSecondUpdate;
    private readonly Action _onClose;
    private readonly Action _onInfo;
    private readonly Action<int> _onInfoPressed;
    private Camera? _camera;
    private PostProcessingVolumeManager? _volumes;
    private BlurPostProcessingVolume? _blur;
    private float _blurAmount;
    private Vector3 _cameraStartPosition;
    private Vector3 _cameraStartRotation;
    private float _cameraStartFieldOfView;
    private SkyTrialsCameraSettings _cameraSettings = new();
    private bool _closed;

    public UiSkyTrialsDialogPresenter(UiSkyTrialsDialog handle, UiSkyTrialsDialogView view, UiSkyTrialsDialogParameters parameters, ISkyTrialsService skyTrials,
        ITimeProvider timeProvider, IUiService uiService, IInputBlockerService inputBlocker, TopBarService topBar, IPlayerProfileService profiles,
        IFeatureAvailabilityService features, PeriodicUpdater periodicUpdater, IHubFlyRewardService flyRewards, IUrlOpener urlOpener,
        IConfigurationService configuration, IObjectResolver resolver, TweenRunner tweens, ILoggerFactory loggerFactory)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _skyTrials = skyTrials;
        _timeProvider = timeProvider;
        _uiService = uiService;
        _inputBlocker = inputBlocker;
        _topBar = topBar;
        _profiles = profiles;
        _features = features;
        _periodicUpdater = periodicUpdater;
        _flyRewards = flyRewards;
        _urlOpener = urlOpener;
        _configuration = configuration;
        _resolver = resolver;
        _tweens = tweens;
        _logger = loggerFactory.Create<UiSkyTrialsDialogPresenter>();
        _perSecondUpdate = PerSecondUpdate;
        _onClose = OnCloseButtonClicked;
        _onInfo = () => OnInfoButtonClicked().Forget();
        _onInfoPressed = OnInfoPressed;
        _view.CloseButtonClicked += _onClose;
        _view.InfoButtonClicked += _onInfo;
        _view.SetProgressText(Fraction(Math.Max(parameters.LastSeenProgress, parameters.Progress), parameters.Goal));
        _view.SetPlayersLeftText(Fraction(parameters.PlayersLeft, skyTrials.GetMaxPlayers()));
    }

    /// <summary>The opening sequence, from the first frame until the result has played (and the win paid).</summary>
    public Task? InitialState { get; private set; }

    public SubtitleTextType Subtitle { get; private set; }

    /// <summary>The race's scene while the dialog is open.</summary>
    public SkyTrialsWorldHandler? WorldHandler { get; private set; }

    /// <summary>The main camera and the global volume come from the root scene; a root without them flies and blurs nothing.</summary>
    public void Construct(Camera? camera = null, PostProcessingVolumeManager? volumes = null)
    {
        _camera = camera;
        _volumes = volumes;
    }

    // Over the hub as it is: the race floats in the hub's sky.
    public override bool ShouldShowBackgroundTint() => false;

    public void Start()
    {
        _blur = _volumes?.Blur;
        if (_blur != null)
        {
            _blurAmount = _blur.BlurAmount.Value;
            // The race is seen through the main camera: a dialog's blur of the scene behind would blur the race.
            _blur.BlurAmount.Value = 0f;
        }
        _periodicUpdater.Add(_perSecondUpdate, true);
        var template = _view.GetSkyTrialsWorldTemplate();
        var world = _resolver.Instantiate(template, (_camera != null ? _camera.GameObject : _view.GameObject).Scene);
        WorldHandler = world.GetComponent<SkyTrialsWorldHandler>();
        _cameraSettings = WorldHandler?.GetCameraSettings() ?? new SkyTrialsCameraSettings();
        if (_camera != null)
        {
            _cameraStartPosition = _camera.Transform.Position;
            _cameraStartRotation = Euler360(_camera.Transform.Rotation);
            _cameraStartFieldOfView = _camera.FieldOfView;
        }
        InitialState = HandleInitialState();
        InitialState.Forget();
        // The dialog has the result now; a loss ends the run here.
        _skyTrials.ResetLastLevelResult();
    }

    public void Dispose()
    {
        _periodicUpdater.Remove(_perSecondUpdate);
        if (WorldHandler != null && !WorldHandler.GameObject.IsDestroyed)
        {
            WorldHandler.GameObject.Destroy();
        }
        _view.CloseButtonClicked -= _onClose;
        _view.InfoButtonClicked -= _onInfo;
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

    /// <summary>The three camera tweens together: field of view, position and rotation (Euler degrees).</summary>
    public async Task AnimateCamera(Vector3 position, Vector3 rotation, float fieldOfView, float animationTime)
    {
        if (_camera == null)
        {
            return;
        }
        var transform = _camera.Transform;
        var from = Euler360(transform.Rotation);
        var zoom = _camera.FieldOfViewTo(fieldOfView, animationTime).WithId(FIELD_OF_VIEW_TWEEN_ID);
        var move = transform.MoveTo(position, animationTime).WithId(POSITION_TWEEN_ID);
        var turn = _tweens.Value(from, rotation, animationTime, v => transform.Rotation = HostMath.Euler(v)).WithId(ROTATION_TWEEN_ID).LinkTo(_camera.GameObject);
        await HostTask.WhenAll(zoom.ToTask(CancellationToken.None), move.ToTask(CancellationToken.None), turn.ToTask(CancellationToken.None));
    }

    private static string Fraction(int a, int b) => a.ToString(CultureInfo.InvariantCulture) + "/" + b.ToString(CultureInfo.InvariantCulture);

    private static Vector3 Euler360(Quaternion rotation)
    {
        var e = HostMath.ToEuler(rotation);
        return new Vector3(HostMath.Wrap360(e.X), HostMath.Wrap360(e.Y), HostMath.Wrap360(e.Z));
    }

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
            var (player, others) = _skyTrials.GetAvatarsData(_profiles.GetPlayerProfile().AvatarId, MAX_AVATARS);
            world.CreateAvatars(player, others, p.LastSeenProgress);
            if (_cameraSettings.CameraTransform is { } target)
            {
                await AnimateCamera(target.Position, Euler360(target.Rotation), _cameraSettings.FieldOfView, _cameraSettings.CameraAnimationTime);
            }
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
                    var rewards = new List<IReward> { new CurrencyReward(CurrencyType.Gold, _skyTrials.GetGoldReward(p.PlayersLeft)) };
                    OnCloseButtonClicked();
                    await _uiService.ShowDialogAsync<UiSkyTrialsWinDialog>(new UiSkyTrialsWinDialogParameters(p.PlayersLeft, rewards));
                    // Paid from the run's pending payout, once: a quit before this point pays at the next hub entry.
                    var paid = _skyTrials.HandleRewards();
                    if (paid.Count > 0)
                    {
                        await _flyRewards.ShowRewardAnimation(paid, HubRewardFlyGoal.TopBar);
                    }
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
        if (_blur != null)
        {
            _blur.BlurAmount.Value = _blurAmount;
        }
        _topBar.Show();
        // Its own owner: the opening sequence's block and this one end apart.
        var owner = _onClose;
        _inputBlocker.AddInputBlock(owner);
        try
        {
            _handle.CloseDialog();
            await AnimateCamera(_cameraStartPosition, _cameraStartRotation, _cameraStartFieldOfView, _cameraSettings.CameraAnimationTime);
        }
        finally
        {
            _inputBlocker.RemoveInputBlock(owner);
        }
    }

    private async Task OnInfoButtonClicked()
    {
        await _uiService.ShowDialogAsync<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(MetaInfoDialogType.SkyTrialsInfo, _onInfoPressed,
            _features.IsFeatureAvailable(FeatureType.SkyTrialsPlayerInfo)));
        _topBar.Hide();
    }

    private void OnInfoPressed(int _)
    {
        var address = RulesPageAddress();
        // The address is configuration: it is opened only as an https page, handed on whole, never through a shell.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            _logger.Warn("The rules page is not an https address and is not opened: " + address);
            return;
        }
        _urlOpener.OpenUrl(uri.AbsoluteUri);
    }

    private string RulesPageAddress()
    {
        try
        {
            var configured = _configuration.GetValue(LEGAL_SITE_KEY).Get();
            return string.IsNullOrWhiteSpace(configured) ? SKY_TRIALS_LEGAL_SITE : configured;
        }
        catch (KeyNotFoundException)
        {
            return SKY_TRIALS_LEGAL_SITE;
        }
    }
}
