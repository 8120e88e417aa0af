/*
 * Links the play button's view to the player's progress and to the shared play event. Initialize
 * puts the level on the button, and PostStart passes its punch animation to the hub screen
 * service. A press travels from the view's event through the dialog check to SharedUiEvents, where
 * PlayListener picks it up.
 */
using Host.Container;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Hub.World;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>The play button's level and its press, which asks to play unless a dialog is open.</summary>
public sealed class PlayButtonPresenter : IInitializable, IPostStartable, IDisposable
{
    private readonly PlayButtonView _view;
    private readonly IPlayerDataService _playerDataService;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly IUiService _uiService;
    private readonly HubScreenService _hubScreenService;
    private readonly Action _onClicked;

    public PlayButtonPresenter(PlayButtonView view, IPlayerDataService playerDataService, SharedUiEvents sharedUiEvents, IUiService uiService,
        HubScreenService hubScreenService)
    {
        _view = view;
        _playerDataService = playerDataService;
        _sharedUiEvents = sharedUiEvents;
        _uiService = uiService;
        _hubScreenService = hubScreenService;
        _onClicked = ViewOnPlayButtonClicked;
        _view.OnPlayButtonClicked += _onClicked;
    }

    public void Initialize() => _view.UpdateLevel(_playerDataService.IsEndOfContent(), _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel);

    public void PostStart()
    {
        // A view without a punch animation leaves the hub screen service as it was.
        if (_view.GetPlayButtonPunchObjectAnimation() is { } punch)
        {
            _hubScreenService.SetPlayButtonPunchObjectAnimation(punch);
        }
    }

    public void Dispose() => _view.OnPlayButtonClicked -= _onClicked;

    private void ViewOnPlayButtonClicked()
    {
        if (_uiService.TryGetCurrentDialog(out _))
        {
            return;
        }
        // False means the request is not meant to go on top of an open dialog, so PlayListener
        // checks for one again before it answers.
        _sharedUiEvents.PlayButtonClicked(false);
    }
}
