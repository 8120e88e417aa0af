/*
 * Feeds the Sky Trials win view its data and closes the dialog when the view has finished. Start
 * subscribes to the close event, reads the profile, fetches the avatars and launches the win
 * animation without awaiting it. The view raises that event at the end of its run, which leads to
 * CloseDialog, and Dispose takes the subscription off again.
 */
using Host.Container;
using Host.Tasks;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.SkyTrials;

public sealed class UiSkyTrialsWinDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiSkyTrialsWinDialog _handle;
    private readonly UiSkyTrialsWinDialogView _view;
    private readonly UiSkyTrialsWinDialogParameters _parameters;
    private readonly IPlayerProfileService _profiles;
    private readonly ISkyTrialsService _skyTrials;
    /// <summary>
    /// Kept in a field because Dispose must remove the same delegate instance that Start added.
    /// </summary>
    private readonly Action _onClosePressed;

    public UiSkyTrialsWinDialogPresenter(UiSkyTrialsWinDialog handle, UiSkyTrialsWinDialogView view, UiSkyTrialsWinDialogParameters parameters,
        IPlayerProfileService profiles, ISkyTrialsService skyTrials)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _profiles = profiles;
        _skyTrials = skyTrials;
        _onClosePressed = () => _handle.CloseDialog();
    }

    public PlayerProfileData? PlayerProfileData { get; private set; }

    public void Start()
    {
        _view.OnClosePressed += _onClosePressed;
        PlayerProfileData = _profiles.GetPlayerProfile();
        // WinnersCount includes the player, so 5 winners ask for 4 other avatars.
        var (player, others) = _skyTrials.GetAvatarsData(PlayerProfileData.AvatarId, _parameters.WinnersCount - 1);
        _view.SetupWinnersImages(player, others);
        _view.PlayWinAnimAsync(_parameters.WinnersCount, _parameters.Rewards).Forget();
    }

    public void Dispose() => _view.OnClosePressed -= _onClosePressed;
}
