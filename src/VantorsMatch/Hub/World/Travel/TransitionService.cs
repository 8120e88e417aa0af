using Host.Tasks;
using Host.Tweening;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.Hub.World.Travel;

/// <summary>
/// Takes the player to another world: it stores the world as the last visited one, blocks input, closes the view a
/// little while the clouds come in, re-enters the world state with the new world behind them and lets them go. A
/// travel asked for while one runs is dropped. A travel whose world fails to load goes back to the world it left, still
/// lifts the clouds and the block, then offers the player to travel again; given up, it reports the failure.
/// </summary>
public sealed class TransitionService
{
    /// <summary>How far the field of view closes while the clouds come in.</summary>
    public const float CAMERA_TWEEN_VALUE = 5f;

    /// <summary>The shortest time from the start of a travel to the start of the clouds' way out.</summary>
    public const float MINIMUM_TIME_TO_WAIT_S = 0.2f;

    public const int CAMERA_TWEEN_ID = 5901;
    public const float CAMERA_TWEEN_SECONDS = 1f;

    private readonly HubEvents _hubEvents;
    private readonly Host.Drawing.Camera _camera;
    private readonly CloudController _clouds;
    private readonly ITimeProvider _timeProvider;
    private readonly MetaGameStateService _metaGameStates;
    private readonly IInputBlockerService _inputBlocker;
    private readonly IUserPreferences _userPreferences;
    private readonly WorldProvider _worldProvider;
    private readonly TweenRunner _tweens;
    private Tween? _cameraTween;

    public TransitionService(
        HubEvents hubEvents,
        Host.Drawing.Camera camera,
        CloudController clouds,
        ITimeProvider timeProvider,
        MetaGameStateService metaGameStates,
        IInputBlockerService inputBlocker,
        IUserPreferences userPreferences,
        WorldProvider worldProvider,
        TweenRunner tweens)
    {
        _hubEvents = hubEvents;
        _camera = camera;
        _clouds = clouds;
        _timeProvider = timeProvider;
        _metaGameStates = metaGameStates;
        _inputBlocker = inputBlocker;
        _userPreferences = userPreferences;
        _worldProvider = worldProvider;
        _tweens = tweens;
    }

    public bool TransitionInProgress { get; private set; }

    public async Task TransitionToWorld(string worldName)
    {
        ArgumentException.ThrowIfNullOrEmpty(worldName);
        if (TransitionInProgress)
        {
            return;
        }
        var left = _worldProvider.CurrentWorld?.Id;
        _userPreferences.SetLastVisitedWorld(worldName);
        _inputBlocker.AddInputBlock(this);
        var start = _timeProvider.ElapsedTimeSinceAppStart;
        _hubEvents.OnTransitionToBuildStarted();
        TransitionInProgress = true;
        Exception? failure = null;
        try
        {
            var fieldOfView = _camera.FieldOfView;
            _cameraTween = _tweens.Value(fieldOfView, fieldOfView - CAMERA_TWEEN_VALUE, CAMERA_TWEEN_SECONDS, SetFieldOfView)
                .WithId(CAMERA_TWEEN_ID)
                .OnComplete(() => _camera.FieldOfView = fieldOfView)
                .OnKill(() => _cameraTween = null);
            await _clouds.AnimateIn();
            if (_cameraTween is { IsActive: true })
            {
                _cameraTween.Complete();
            }
            // A world that fails to load sends the player back to the one left, behind the clouds.
            failure = await _metaGameStates.EnterWorldAsync(worldName, left);
            var rest = MINIMUM_TIME_TO_WAIT_S - (_timeProvider.ElapsedTimeSinceAppStart - start);
            await HostTask.Delay(Math.Max(rest, 0f));
        }
        finally
        {
            await _clouds.AnimateOut();
            TransitionInProgress = false;
            _inputBlocker.RemoveInputBlock(this);
        }
        if (failure == null)
        {
            return;
        }
        // Back where the travel started, the player may try again.
        if (await _metaGameStates.AskRetryAsync(canClose: true))
        {
            await TransitionToWorld(worldName);
            return;
        }
        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
    }

    private void SetFieldOfView(float fieldOfView) => _camera.FieldOfView = fieldOfView;
}
