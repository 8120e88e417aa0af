/*
 * Draws the settings card, holds what it currently shows and reports its clicks as events.
 * CreateTemplate builds the card and hands its parts to the view component; the Construct
 * overloads supply the services, Initialize and the Update methods fill in values, and Start
 * connects the buttons and draws the stored avatar. Apart from the ads check, whose state is
 * flipped here, the buttons only raise events, which UiGameSettingsDialogPresenter answers. The
 * four switches are widgets of their own and raise none of these events.
 */
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>
/// The drawn settings card: the four switches, the player's avatar with the profile button, the personalised-ads
/// check, save progress, support with its badge, the products page, the solve guide, and the player id and version.
/// </summary>
public sealed class UiGameSettingsDialogView : UiElementView
{
    private readonly ButtonListener _supportListener = new();
    private readonly ButtonListener _solveGuideListener = new();
    private readonly ButtonListener _productsListener = new();
    private readonly ButtonListener _saveProgressListener = new();
    private readonly ButtonListener _profileListener = new();
    private readonly ButtonListener _dataCollectionListener = new();
    private readonly ButtonListener _closeListener = new();
    /// <summary>
    /// Stays null until Construct has run; Start treats that like a device without haptics and
    /// hides the switch.
    /// </summary>
    private IHapticsCapabilities? _hapticsCapabilities;
    private AvatarData? _avatarData;
    /// <summary>
    /// The state behind the check mark. Initialize and ToggleDataCollection set both together, so
    /// the mark and the value reported agree.
    /// </summary>
    private bool _dataCollectionEnabled;
    private ILocalizationService? _localization;

    private const string TABLE = "CommonStrings";

    public event Action? OnCloseClicked;

    public event Action<bool>? OnDataCollectionToggled;

    public event Action? OnExploreProductsClicked;

    public event Action? OnPlayerProfileClicked;

    public event Action? OnSaveProgressClicked;

    public event Action? OnSolveGuideClicked;

    public event Action? OnSupportClicked;

    public Button? SupportButton { get; set; }

    public Button? SolveGuideButton { get; set; }

    public Button? ProductsButton { get; set; }

    public Button? SaveProgressButton { get; set; }

    public Label? SaveProgressButtonText { get; set; }

    public Button? PlayerProfileButton { get; set; }

    public GameObject? HapticsButton { get; set; }

    public DrawnPicture? PlayerProfileAvatar { get; set; }

    public Button? DataCollectionToggle { get; set; }

    public Button? CloseButton { get; set; }

    public GameObject? PersonalizedAdsCheckmark { get; set; }

    /// <summary>
    /// Laid over the save button's face when it is locked; cream at 0.45 opacity.
    /// </summary>
    public Color DisabledButtonColor { get; set; } = BrandPalette.WithAlpha(BrandPalette.CREAM, 0.45f);

    /// <summary>The save button's caption once the player is signed in, a key of the common strings.</summary>
    public string AlreadyLoggedInKey { get; set; } = "SignIn_Finished_Title";

    public Label? PlayerId { get; set; }

    public Label? AppVersion { get; set; }

    public GameObject? PersonalizedAdsGo { get; set; }

    public GameObject? SupportMessageCountIcon { get; set; }

    public Label? SupportMessageCount { get; set; }

    public bool DataCollectionEnabled => _dataCollectionEnabled;

    public AvatarData? Avatar => _avatarData;

    /// <summary>
    /// Positions are fractions of the parent, given as left, bottom, right and top, with y growing
    /// upwards. The rows run down the card from the header at 0.9 to the version line at 0.015 with
    /// narrow gaps, so a new or taller row has to take its height from the others.
    /// </summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiGameSettingsDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.1f, 0.9f);
        BrandDialog.Localize(BrandDialog.Header(card, 0.9f, 0.98f), TABLE, "Settings_Header");
        var close = DialogParts.CloseButton(card, 0.86f, 0.9f, 0.98f, 0.98f);

        // Each switch takes a quarter of this strip, for example hints from 0.5 to 0.75; a fifth
        // one means new bounds for all of them.
        var switches = BrandLayout.Area(card, "Switches", 0.03f, 0.69f, 0.97f, 0.89f);
        UiSettingsToggleWidget.Create(switches, SettingsKey.MusicOn, "Settings_Music", "Music", 0f, 0f, 0.25f, 1f);
        UiSettingsToggleWidget.Create(switches, SettingsKey.GameSoundOn, "Settings_Sound", "Sound", 0.25f, 0f, 0.5f, 1f);
        UiSettingsToggleWidget.Create(switches, SettingsKey.HintsOn, "Settings_Hints", "Hints", 0.5f, 0f, 0.75f, 1f);
        // The one switch whose widget is kept, because Start may have to hide it.
        var haptics = UiSettingsToggleWidget.Create(switches, SettingsKey.HapticsOn, "Settings_Haptics", "Haptics", 0.75f, 0f, 1f, 1f);

        var profile = BrandLayout.Area(card, "Profile", 0.06f, 0.56f, 0.94f, 0.68f);
        BrandLayout.Panel(profile, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.5f), 36f).RaycastTarget = false;
        var avatar = BrandLayout.Area(profile, "PlayerProfileAvatar", 0.02f, 0.06f, 0.2f, 0.94f).GameObject.AddComponent<DrawnPicture>();
        avatar.RaycastTarget = false;
        var (profileButton, profileLabel) = BrandDialog.Button(profile, "PlayerProfileButton", primary: false, 0.26f, 0.18f, 0.96f, 0.82f);
        BrandDialog.Localize(profileLabel, TABLE, "Settings_EditProfile");

        // The check and its caption are both children of this row, so hiding the row through
        // PersonalizedAdsGo removes the whole question.
        var ads = BrandLayout.Area(card, "PersonalizedAds", 0.06f, 0.48f, 0.94f, 0.55f);
        var check = BrandLayout.Area(ads, "DataCollectionToggle", 0f, 0.05f, 0.1f, 0.95f);
        var checkButton = check.GameObject.AddComponent<Button>();
        checkButton.TargetGraphic = BrandLayout.Panel(check, BrandPalette.CREAM, 14f);
        var mark = BrandLayout.Area(check, "PersonalizedAdsCheckmark", 0.1f, 0.1f, 0.9f, 0.9f);
        // The tick covers most of the check box, so it is taken out of hit testing and clicks
        // reach the button behind it.
        mark.GameObject.AddComponent<DrawnPicture>(p => { p.Key = PictureArt.TICK; p.RaycastTarget = false; });
        BrandLayout.Localized(BrandLayout.Area(ads, "Caption", 0.14f, 0f, 1f, 1f), TABLE, "Settings_PersonalisedAds", 44f, BrandPalette.CREAM, UiAlignment.MiddleLeft);

        var (save, saveLabel) = BrandDialog.Button(card, "SaveProgressButton", primary: true, 0.08f, 0.37f, 0.92f, 0.46f);
        BrandDialog.Localize(saveLabel, TABLE, "SignIn_Title");
        var (support, supportLabel) = BrandDialog.Button(card, "SupportButton", primary: false, 0.08f, 0.26f, 0.92f, 0.35f);
        BrandDialog.Localize(supportLabel, TABLE, "Support_Header");
        // Placed inside the support button's own area, so it belongs to that button and not to the
        // card.
        var (badge, badgeCount) = DialogParts.Badge(RectTransform.Of(support.GameObject));
        var (products, productsLabel) = BrandDialog.Button(card, "ProductsButton", primary: false, 0.08f, 0.15f, 0.49f, 0.24f);
        BrandDialog.Localize(productsLabel, TABLE, "Settings_OurGames");
        var (guide, guideLabel) = BrandDialog.Button(card, "SolveGuideButton", primary: false, 0.51f, 0.15f, 0.92f, 0.24f);
        // This caption comes from another table than the rest of the card, so TABLE would not do
        // here.
        BrandDialog.Localize(guideLabel, "LocalizedStrings", "CreditsHeaderText");

        var playerId = DialogParts.InfoLine(card, "PlayerId", 0.065f, 0.12f);
        var version = DialogParts.InfoLine(card, "AppVersion", 0.015f, 0.065f);

        // Start, Initialize and the Update methods work on these properties. Most uses accept
        // null, so a part forgotten here shows up as a dead button or an empty label and not as an
        // exception.
        root.AddComponent<UiGameSettingsDialogView>(view =>
        {
            view.SupportButton = support;
            view.SolveGuideButton = guide;
            view.ProductsButton = products;
            view.SaveProgressButton = save;
            view.SaveProgressButtonText = saveLabel;
            view.PlayerProfileButton = profileButton;
            view.HapticsButton = haptics.GameObject;
            view.PlayerProfileAvatar = avatar;
            view.DataCollectionToggle = checkButton;
            view.CloseButton = close;
            view.PersonalizedAdsCheckmark = mark.GameObject;
            view.PlayerId = playerId;
            view.AppVersion = version;
            view.PersonalizedAdsGo = ads.GameObject;
            view.SupportMessageCountIcon = badge;
            view.SupportMessageCount = badgeCount;
        });
    });

    /// <summary>
    /// Two overloads, one per service; each sets its own field only, so neither replaces the other.
    /// </summary>
    public void Construct(IHapticsCapabilities hapticsCapabilities) => _hapticsCapabilities = hapticsCapabilities;

    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>The check mark, the avatar, the ads row (only where the platform asks the question) and the badge.</summary>
    public void Initialize(bool dataCollectionEnabled, AvatarData? avatarData, int messageCount, bool showPersonalizedAds)
    {
        // Sets the state without raising OnDataCollectionToggled, so filling the card is not taken
        // for a choice by the player.
        _dataCollectionEnabled = dataCollectionEnabled;
        PersonalizedAdsCheckmark?.SetActive(dataCollectionEnabled);
        // Only stored here; Start draws it. An avatar that changes later has to come through
        // UpdateProfileAvatar, which also redraws the picture.
        _avatarData = avatarData;
        PersonalizedAdsGo?.SetActive(showPersonalizedAds);
        UpdateSupportMessageCount(messageCount);
    }

    /// <summary>
    /// Locks the save button for a player who is already signed in. Nothing in this view unlocks it
    /// again.
    /// </summary>
    public void InactivateSaveYourProgressButton()
    {
        if (SaveProgressButton != null)
        {
            SaveProgressButton.Interactable = false;
            // A button without a face graphic is still locked, just not recoloured.
            if (SaveProgressButton.TargetGraphic is { } face)
            {
                face.Color = DisabledButtonColor;
            }
        }
        // Binds the label to a new key in place of the sign-in title. Without the localisation
        // service the old caption stays.
        if (SaveProgressButtonText != null && _localization != null)
        {
            LocalizedLabel.Bind(SaveProgressButtonText, _localization, TABLE, AlreadyLoggedInKey);
        }
    }

    /// <summary>
    /// Both values are strings, so the compiler does not notice a swap: the version comes first,
    /// then the player id, in the same order as the two labels.
    /// </summary>
    public void UpdateInfo(string appVersion, string playerId) => DialogParts.SetInfo(_localization, AppVersion, PlayerId, appVersion, playerId);

    /// <summary>
    /// Keeps the data as well as drawing it, so a call that comes before Start is not undone when
    /// Start draws the stored avatar.
    /// </summary>
    public void UpdateProfileAvatar(AvatarData avatarData)
    {
        _avatarData = avatarData;
        LoadSprite(avatarData.IconReference);
    }

    public void UpdateSupportMessageCount(int count) => DialogParts.SetBadge(SupportMessageCountIcon, SupportMessageCount, count);

    /// <summary>
    /// Flips the state, then the mark, then tells the listeners, who get the new value. From
    /// unchecked, one click shows the tick and raises the event with true; the next hides it and
    /// raises false.
    /// </summary>
    public void ToggleDataCollection()
    {
        _dataCollectionEnabled = !_dataCollectionEnabled;
        PersonalizedAdsCheckmark?.SetActive(_dataCollectionEnabled);
        OnDataCollectionToggled?.Invoke(_dataCollectionEnabled);
    }

    /// <summary>Shows the drawn avatar of the reference; an unknown reference leaves the picture empty.</summary>
    public void LoadSprite(string? reference)
    {
        // An avatar can arrive after the picture is gone, so a missing or destroyed one is
        // skipped. When the key is refused it is cleared, otherwise the previous avatar would stay
        // on show.
        if (PlayerProfileAvatar is { IsDestroyed: false } picture && !picture.TrySetKey(reference))
        {
            picture.Key = null;
        }
    }

    protected override void Start()
    {
        // The lambdas look the event up at the click and not now, so a subscriber that arrives
        // after Start is still called.
        _supportListener.Listen(SupportButton, () => OnSupportClicked?.Invoke());
        _solveGuideListener.Listen(SolveGuideButton, () => OnSolveGuideClicked?.Invoke());
        _productsListener.Listen(ProductsButton, () => OnExploreProductsClicked?.Invoke());
        _saveProgressListener.Listen(SaveProgressButton, () => OnSaveProgressClicked?.Invoke());
        _profileListener.Listen(PlayerProfileButton, () => OnPlayerProfileClicked?.Invoke());
        _dataCollectionListener.Listen(DataCollectionToggle, ToggleDataCollection);
        _closeListener.Listen(CloseButton, () => OnCloseClicked?.Invoke());
        // Draws the avatar Initialize stored; with none stored the reference is null.
        LoadSprite(_avatarData?.IconReference);
        // Compared with true so that a missing service counts as no support. The other three
        // switches keep their places, and the last quarter of the strip stays empty.
        if (_hapticsCapabilities?.SupportsHaptics() != true)
        {
            HapticsButton?.SetActive(false);
        }
    }

    /// <summary>
    /// One Stop for each Listen in Start; a new button needs its line in both.
    /// </summary>
    protected override void OnDestroy()
    {
        _supportListener.Stop();
        _solveGuideListener.Stop();
        _productsListener.Stop();
        _saveProgressListener.Stop();
        _profileListener.Stop();
        _dataCollectionListener.Stop();
        _closeListener.Stop();
    }
}
