/*
 * Supplies the gathering dialog with the player's avatar and the field's size, and ends it with
 * true on continue. Start reads the profile, sets the avatar, launches the view's count and hooks
 * the click; Dispose unhooks it.
 */
using Host.Container;
using Host.Tasks;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.SkyTrials;

public sealed class UiSkyTrialsFindingPlayersDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiSkyTrialsFindingPlayersDialog _handle;
    private readonly UiSkyTrialsFindingPlayersDialogView _view;
    private readonly UiSkyTrialsFindingPlayersDialogParameters _parameters;
    private readonly IPlayerProfileService _profiles;
    private readonly ProfileSo _profileSo;
    private readonly Action _onContinue;

    public UiSkyTrialsFindingPlayersDialogPresenter(UiSkyTrialsFindingPlayersDialog handle, UiSkyTrialsFindingPlayersDialogView view,
        UiSkyTrialsFindingPlayersDialogParameters parameters, IPlayerProfileService profiles, ProfileSo profileSo)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _profiles = profiles;
        _profileSo = profileSo;
        _onContinue = () => _handle.CloseDialog(true);
    }

    /// <summary>
    /// Null until Start has read the profile.
    /// </summary>
    public PlayerProfileData? PlayerProfileData { get; private set; }

    // Over the hub as it is: the field gathers in the sky, not behind a tint.
    public override bool ShouldShowBackgroundTint() => false;

    public void Start()
    {
        PlayerProfileData = _profiles.GetPlayerProfile();
        var avatarId = PlayerProfileData.AvatarId;
        // The avatar is matched by id; when the result is null, the avatar view falls back to its
        // default picture.
        _view.UpdatePlayerProfileAvatar(_profileSo.AvatarData.Find(avatar => avatar.AvatarId == avatarId));
        // Not awaited, so Start returns while the count is still running. The click can be hooked
        // afterwards because the view keeps continue hidden until the count completes.
        _view.StartSearchingForPlayersAnimation(_parameters.TotalPlayers).Forget();
        _view.ContinueButtonClicked += _onContinue;
    }

    public void Dispose() => _view.ContinueButtonClicked -= _onContinue;
}
