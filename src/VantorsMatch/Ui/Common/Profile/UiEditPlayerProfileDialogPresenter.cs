/*
 * Connects the profile dialog's view to the stored player profile. The constructor subscribes to
 * the view's buttons, Start fills the view, and Dispose closes the dialog and unsubscribes.
 * Changes live only in the view until OnSaveButtonClicked reads them back, stores them and
 * announces the avatar; the close button drops them.
 */
using Host.Container;
using SharedModel.Randomness;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Profile;

/// <summary>
/// Shows the stored profile, lets the view change the avatar and the presenter draw a name, and stores both only on
/// save, announcing the new avatar to whoever shows the profile.
/// </summary>
public sealed class UiEditPlayerProfileDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiEditPlayerProfileDialog _handle;
    private readonly UiEditPlayerProfileDialogView _view;
    private readonly IPlayerProfileService _playerProfileService;
    private readonly ProfileSo _profileAsset;
    private readonly IGameEventService _gameEventService;
    /// <summary>
    /// Optional: without it, the GetRandomName overload that takes no provider is used.
    /// </summary>
    private readonly IRandomProvider? _random;

    public UiEditPlayerProfileDialogPresenter(UiEditPlayerProfileDialog handle, UiEditPlayerProfileDialogView view,
        IPlayerProfileService playerProfileService, ProfileSo profileAsset, IGameEventService gameEventService, IRandomProvider? random = null)
    {
        _handle = handle;
        _view = view;
        _playerProfileService = playerProfileService;
        _profileAsset = profileAsset;
        _gameEventService = gameEventService;
        _random = random;
        view.OnCloseButtonClicked += OnCloseButtonClicked;
        view.OnShuffleButtonClicked += OnShuffleButtonClicked;
        view.OnSaveButtonClicked += OnSaveButtonClicked;
    }

    public void Start()
    {
        var profile = _playerProfileService.GetPlayerProfile();
        // A stored id the asset no longer knows shows the first avatar, so the dialog never holds a missing one.
        var avatar = Find(profile.AvatarId) ?? (_profileAsset.AvatarData.Count > 0 ? _profileAsset.AvatarData[0] : null);
        // With ids 1 and 2 in the asset and 9 stored, avatar 1 is selected; with an empty asset
        // the stored 9 is passed on and the avatar is null.
        _view.AddAvatars(_profileAsset.AvatarData, avatar?.AvatarId ?? profile.AvatarId);
        _view.UpdatePlayerProfileName(profile.PlayerName ?? string.Empty);
        _view.UpdatePlayerProfileAvatar(avatar);
    }

    public void Dispose()
    {
        // Save and the close button also call CloseDialog, so it may run a second time here.
        _handle.CloseDialog();
        _view.OnCloseButtonClicked -= OnCloseButtonClicked;
        _view.OnShuffleButtonClicked -= OnShuffleButtonClicked;
        _view.OnSaveButtonClicked -= OnSaveButtonClicked;
    }

    private AvatarData? Find(int avatarId) => _profileAsset.AvatarData.Find(avatar => avatar.AvatarId == avatarId);

    private void OnShuffleButtonClicked()
    {
        var shown = _view.GetPlayerProfileName();
        _view.UpdatePlayerProfileName(_random == null ? _profileAsset.GetRandomName(shown) : _profileAsset.GetRandomName(shown, _random));
        // A drawn name counts as a change, so saving becomes possible.
        _view.SetSaveButtonInteractable(true);
    }

    private void OnSaveButtonClicked()
    {
        var avatarId = _view.GetPlayerProfileAvatarId();
        // Stored before the announcement, so a handler that reads the profile finds the new
        // values.
        _playerProfileService.SetPlayerProfile(_view.GetPlayerProfileName(), avatarId);
        // An id the asset lacks is stored but not announced, as there is no avatar to pass on.
        if (Find(avatarId) is { } avatar)
        {
            _gameEventService.PlayerProfileUpdated(avatar);
        }
        _handle.CloseDialog();
    }

    private void OnCloseButtonClicked() => _handle.CloseDialog();
}
