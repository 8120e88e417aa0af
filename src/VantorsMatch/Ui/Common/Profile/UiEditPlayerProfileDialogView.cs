/*
 * Builds and drives the on-screen form where a player picks an avatar and a name. CreateTemplate
 * lays out the card and hands its parts to the view; OnEnable then binds the three buttons, which
 * only raise events for the owner to act on. The owner fills the view through AddAvatars and the
 * update methods, and reads the pending choice back through the getters. An avatar click is
 * handled here: it moves the mark, swaps the large picture and unlocks saving. The pending choice
 * lives in _avatarData and in the name label's own text.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Profile;

/// <summary>The drawn profile editor: the chosen avatar large, the name with a new-name button, the avatars to choose from, and save.</summary>
public sealed class UiEditPlayerProfileDialogView : UiElementView
{
    private readonly ButtonListener _closeListener = new();
    private readonly ButtonListener _shuffleListener = new();
    private readonly ButtonListener _saveListener = new();
    private readonly List<UiAvatar> _uiAvatars = new();
    /// <summary>
    /// The pending choice; while it is null, GetPlayerProfileAvatarId answers -1.
    /// </summary>
    private AvatarData? _avatarData;

    public event Action? OnCloseButtonClicked;

    public event Action? OnShuffleButtonClicked;

    public event Action? OnSaveButtonClicked;

    public Button? CloseButton { get; set; }

    public Button? ShuffleButton { get; set; }

    public Button? SaveButton { get; set; }

    public DrawnPicture? PlayerProfileImage { get; set; }

    public Label? PlayerProfileName { get; set; }

    public GameObjectTemplate AvatarTemplate { get; set; } = UiAvatar.CreateTemplate();

    public RectTransform? AvatarParentTransform { get; set; }

    public IReadOnlyList<UiAvatar> UiAvatars => _uiAvatars;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiEditPlayerProfileDialog), root =>
    {
        // The parts are stacked in vertical bands that do not overlap, from save (0.03 to 0.13) up
        // to the header (0.88 to 0.97), so enlarging one means moving its neighbours.
        var card = BrandDialog.Card(BrandDialog.Root(root), 0.16f, 0.84f);
        var header = BrandDialog.Header(card, 0.88f, 0.97f);
        LocalizedLabel.Attach(header, LocalizationTableType.CommonStrings, "Profile_Header");
        var picture = BrandLayout.Area(card, "PlayerProfileImage", 0.36f, 0.64f, 0.64f, 0.86f).GameObject.AddComponent<DrawnPicture>();
        picture.RaycastTarget = false;
        var name = BrandLayout.Text(BrandLayout.Area(card, "PlayerProfileName", 0.06f, 0.55f, 0.94f, 0.63f), string.Empty, 60f,
            BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var (shuffle, shuffleLabel) = BrandDialog.Button(card, "ShuffleButton", primary: false, 0.28f, 0.46f, 0.72f, 0.54f);
        LocalizedLabel.Attach(shuffleLabel, LocalizationTableType.CommonStrings, "Profile_Shuffle_Button");
        var avatars = BrandLayout.Area(card, "Avatars", 0.06f, 0.16f, 0.94f, 0.44f);
        // Three cells of 200 with gaps of 40 make a row 680 wide; a fourth avatar opens a second
        // row, and two rows take 424 in height.
        avatars.GameObject.AddComponent<GridLayoutGroup>(grid =>
        {
            grid.CellSize = new System.Numerics.Vector2(200f, 200f);
            grid.Spacing = new System.Numerics.Vector2(40f, 24f);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 3;
            grid.ChildAlignment = UiAlignment.MiddleCenter;
        });
        var (save, saveLabel) = BrandDialog.Button(card, "SaveButton", primary: true, 0.2f, 0.03f, 0.8f, 0.13f);
        LocalizedLabel.Attach(saveLabel, LocalizationTableType.CommonStrings, "Profile_Save_Button");
        var close = UiMessageDialogView.CloseCross(card);
        root.AddComponent<UiEditPlayerProfileDialogView>(view =>
        {
            view.CloseButton = close;
            view.ShuffleButton = shuffle;
            view.SaveButton = save;
            view.PlayerProfileImage = picture;
            view.PlayerProfileName = name;
            view.AvatarParentTransform = avatars;
        });
    });

    /// <summary>
    /// Appends to the avatars already there. The selected id should be that of the avatar given to
    /// UpdatePlayerProfileAvatar, because a later click finds the old mark through _avatarData.
    /// </summary>
    public void AddAvatars(IReadOnlyList<AvatarData> avatars, int selectedAvatarId)
    {
        ArgumentNullException.ThrowIfNull(avatars);
        if (AvatarParentTransform == null)
        {
            return;
        }
        foreach (var avatar in avatars)
        {
            // The template must carry a UiAvatar, since the result is used without a null test.
            var uiAvatar = GameObject.Instantiate(AvatarTemplate, AvatarParentTransform.Transform).GetComponent<UiAvatar>()!;
            uiAvatar.Initialize(avatar, avatar.AvatarId == selectedAvatarId);
            uiAvatar.OnAvatarButtonClicked += OnAvatarClicked;
            _uiAvatars.Add(uiAvatar);
        }
    }

    public void UpdatePlayerProfileName(string name)
    {
        if (PlayerProfileName != null)
        {
            PlayerProfileName.Text = name;
        }
    }

    /// <summary>Remembers the avatar as chosen and shows its picture; a picture that cannot be loaded leaves the last one.</summary>
    public void UpdatePlayerProfileAvatar(AvatarData? avatar)
    {
        // The marks in the avatar grid stay as they are; AddAvatars and clicks set those.
        _avatarData = avatar;
        PlayerProfileImage?.TrySetKey(avatar?.IconReference);
    }

    /// <summary>
    /// The label is the sole store of the name, so this returns exactly the text last shown, or
    /// empty text without a label.
    /// </summary>
    public string GetPlayerProfileName() => PlayerProfileName?.Text ?? string.Empty;

    public int GetPlayerProfileAvatarId() => _avatarData?.AvatarId ?? -1;

    public void SetSaveButtonInteractable(bool interactable)
    {
        if (SaveButton != null)
        {
            SaveButton.Interactable = interactable;
        }
    }

    protected override void OnEnable()
    {
        // The button properties are read here, so they must be assigned before the view is
        // enabled.
        _closeListener.Listen(CloseButton, RaiseClose);
        _shuffleListener.Listen(ShuffleButton, RaiseShuffle);
        _saveListener.Listen(SaveButton, RaiseSave);
        // Nothing can be saved before a change.
        SetSaveButtonInteractable(false);
    }

    protected override void OnDisable()
    {
        _closeListener.Stop();
        _shuffleListener.Stop();
        _saveListener.Stop();
    }

    protected override void OnDestroy()
    {
        // These subscriptions are made in AddAvatars, not in OnEnable, so they last through a
        // disable and end only here.
        foreach (var avatar in _uiAvatars)
        {
            avatar.OnAvatarButtonClicked -= OnAvatarClicked;
        }
    }

    private void OnAvatarClicked(UiAvatar clicked)
    {
        // Must be read before _avatarData is overwritten, or the old mark could not be found.
        var previousId = GetPlayerProfileAvatarId();
        _avatarData = clicked.GetAvatarData();
        var newId = GetPlayerProfileAvatarId();
        foreach (var avatar in _uiAvatars)
        {
            // Clearing comes before setting: a click on the avatar already chosen has equal ids,
            // and this order leaves it marked.
            if (avatar.GetAvatarId() == previousId)
            {
                avatar.SetSelected(false);
            }
            if (avatar.GetAvatarId() == newId)
            {
                avatar.SetSelected(true);
            }
        }
        PlayerProfileImage?.TrySetKey(_avatarData?.IconReference);
        // Even a click on the avatar already chosen unlocks saving.
        SetSaveButtonInteractable(true);
    }

    private void RaiseClose() => OnCloseButtonClicked?.Invoke();

    private void RaiseShuffle() => OnShuffleButtonClicked?.Invoke();

    private void RaiseSave() => OnSaveButtonClicked?.Invoke();
}
