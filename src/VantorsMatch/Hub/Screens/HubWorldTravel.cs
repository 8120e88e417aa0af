/*
 * Shows the current world's name in the hub and moves the player between unlocked worlds with two
 * arrows. A click looks up the world one step away from the current one and starts a transition to
 * it; when the transition finishes, an event runs Refresh to redraw banner and arrows. Attach does
 * not draw anything, so the first Refresh is up to the owner.
 */
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Storage.Player;
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.Hub.Screens;

/// <summary>The hub screen's world banner and the arrows between the player's worlds; both stay out of the build mode.</summary>
public sealed class HubWorldTravel
{
    private readonly UiHubScreenView _view;
    private readonly HubEvents _hubEvents;
    private readonly WorldProvider _worldProvider;
    private readonly IGameProgressionDataService _progression;
    private readonly IPlayerDataService _playerData;
    private readonly ILocalizationService _localization;
    private readonly TransitionService _transitions;
    private readonly ILogger _logger;
    private readonly Action _refresh;
    private readonly Action _onPreviousWorld;
    private readonly Action _onNextWorld;

    public HubWorldTravel(
        UiHubScreenView view,
        HubEvents hubEvents,
        WorldProvider worldProvider,
        IGameProgressionDataService progression,
        IPlayerDataService playerData,
        ILocalizationService localization,
        TransitionService transitions,
        ILoggerFactory loggerFactory)
    {
        _view = view;
        _hubEvents = hubEvents;
        _worldProvider = worldProvider;
        _progression = progression;
        _playerData = playerData;
        _localization = localization;
        _transitions = transitions;
        _logger = loggerFactory.Create<HubWorldTravel>();
        _refresh = Refresh;
        // The target is looked up at the click, not here, so it follows the world the player is in
        // by then. The lambda is kept in a field so that Detach can remove the same delegate.
        _onPreviousWorld = () => TravelTo(WorldAtStep(-1));
        _onNextWorld = () => TravelTo(WorldAtStep(1));
    }

    /// <summary>Kept by the build mode: while true the banner and the arrows hide and travel is refused.</summary>
    public bool InBuildMode { get; set; }

    public void Attach()
    {
        _view.PreviousWorldClicked += _onPreviousWorld;
        _view.NextWorldClicked += _onNextWorld;
        _hubEvents.OnTransitionToWorldFinished += _refresh;
    }

    public void Detach()
    {
        _view.PreviousWorldClicked -= _onPreviousWorld;
        _view.NextWorldClicked -= _onNextWorld;
        _hubEvents.OnTransitionToWorldFinished -= _refresh;
    }

    /// <summary>The world the arrows lead to, a step along the player's worlds; none while there is no other.</summary>
    public IWorld? WorldAtStep(int step) =>
        PlayerWorlds.Step(PlayerWorlds.Unlocked(_progression, _playerData.GetBuildingData()), _worldProvider.CurrentWorld?.Id, step);

    /// <summary>
    /// Must also be called after InBuildMode changes, as setting that property redraws nothing by
    /// itself.
    /// </summary>
    public void Refresh()
    {
        var world = _worldProvider.CurrentWorld;
        _view.SetWorldName(world == null ? string.Empty : _localization.GetString(world.NameLocalizedStringData));
        _view.SetWorldBannerVisible(!InBuildMode);
        // The arrows need at least two unlocked worlds: with one, the count of 1 fails the test
        // and they stay hidden.
        _view.SetTravelVisible(!InBuildMode && PlayerWorlds.Unlocked(_progression, _playerData.GetBuildingData()).Count > 1);
    }

    private void TravelTo(IWorld? world)
    {
        // Checked again although the arrows hide, because a click event can still be raised; null
        // means there is no world to step to.
        if (world != null && !InBuildMode)
        {
            _transitions.TransitionToWorld(world.Id).Forget(_logger.Exception);
        }
    }
}
