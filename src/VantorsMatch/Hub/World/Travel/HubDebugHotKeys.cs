using Host.Container;
using Host.Input;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.HotKeys;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Hub.World.Travel;

/// <summary>
/// The hub's debug keys (they act only where the environment enables debugging features): <see cref="TRAVEL_KEY"/>
/// travels to the player's next world of the main progression, round the end.
/// </summary>
public sealed class HubDebugHotKeys : IStartable, IDisposable
{
    public const Key TRAVEL_KEY = Key.T;
    public const string TRAVEL_NAME = "Hub: travel to the next world";
    public const Key BUILD_MODE_KEY = Key.B;
    public const string BUILD_MODE_NAME = "Hub: enter or leave build mode";

    private readonly IHotKeyHandler _hotKeys;
    private readonly TransitionService _transitions;
    private readonly WorldProvider _worldProvider;
    private readonly IGameProgressionDataService _progression;
    private readonly IPlayerDataService _playerData;
    private readonly Screens.IHubScreenProvider _hubScreen;
    private readonly ILogger _logger;
    private bool _bound;

    public HubDebugHotKeys(
        IHotKeyHandler hotKeys,
        TransitionService transitions,
        WorldProvider worldProvider,
        IGameProgressionDataService progression,
        IPlayerDataService playerData,
        Screens.IHubScreenProvider hubScreen,
        ILoggerFactory loggerFactory)
    {
        _hotKeys = hotKeys;
        _transitions = transitions;
        _worldProvider = worldProvider;
        _progression = progression;
        _playerData = playerData;
        _hubScreen = hubScreen;
        _logger = loggerFactory.Create<HubDebugHotKeys>();
    }

    public void Start()
    {
        _hotKeys.BindHotKey(TravelToNextWorld, TRAVEL_NAME, false, TRAVEL_KEY);
        _hotKeys.BindHotKey(ToggleBuildMode, BUILD_MODE_NAME, false, BUILD_MODE_KEY);
        _bound = true;
    }

    public void Dispose()
    {
        if (_bound)
        {
            _bound = false;
            _hotKeys.UnbindHotKey(TRAVEL_KEY);
            _hotKeys.UnbindHotKey(BUILD_MODE_KEY);
        }
    }

    /// <summary>The id of the player's world after the one on show; none while the player has only one.</summary>
    public string? NextWorldId() =>
        PlayerWorlds.Step(PlayerWorlds.Unlocked(_progression, _playerData.GetBuildingData()), _worldProvider.CurrentWorld?.Id, 1)?.Id;

    // The hub screen's own build and back buttons, so the key enters and leaves build mode as a player would.
    private void ToggleBuildMode()
    {
        if (_hubScreen.Presenter is not { } screen)
        {
            return;
        }
        if (screen.BuildMode.IsInBuildMode)
        {
            screen.BuildMode.OnLinearBuildFlowBackButtonClicked();
        }
        else
        {
            screen.BuildButton.OnBuildButtonClicked();
        }
    }

    private void TravelToNextWorld()
    {
        if (NextWorldId() is { } next)
        {
            _transitions.TransitionToWorld(next).Forget(_logger.Exception);
        }
    }
}
