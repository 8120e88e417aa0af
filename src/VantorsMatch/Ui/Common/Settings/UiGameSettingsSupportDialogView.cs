/*
 * Builds the support card and turns its input into events, without knowing what they lead to.
 * CreateTemplate lays out the parts and stores them in the view's properties; Start then ties the
 * four buttons to their events, and OnDestroy lets them go. Taps on the two legal texts take
 * another path, through OnPointerClick, because those are labels with links in them and not
 * buttons. In the other direction a presenter pushes the message count, the version and the player
 * id in through the update methods.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>The drawn support card; a tap on a link of its legal texts raises that link's id.</summary>
public sealed class UiGameSettingsSupportDialogView : UiElementView, IPointerClickHandler
{
    private readonly ButtonListener _closeListener = new();
    private readonly ButtonListener _gdprListener = new();
    private readonly ButtonListener _deleteListener = new();
    private readonly ButtonListener _helpshiftListener = new();
    /// <summary>
    /// Stays null until Construct is called; only UpdateInfo reads it.
    /// </summary>
    private ILocalizationService? _localization;

    private const string TABLE = "CommonStrings";

    public event Action? OnAccountDelete;

    public event Action? OnCloseClicked;

    public event Action? OnGdprRequest;

    public event Action? OnHelpshiftClicked;

    public event Action<string>? OnLinkClicked;

    public Button? CloseButton { get; set; }

    public Button? GdprRequestButton { get; set; }

    public Button? DeleteAccountButton { get; set; }

    public Button? HelpShiftButton { get; set; }

    public Label? PrivacyPolicyText { get; set; }

    public Label? TermsOfServiceText { get; set; }

    public Label? PlayerId { get; set; }

    public Label? AppVersion { get; set; }

    public GameObject? SupportMessageCountIcon { get; set; }

    public Label? SupportMessageCount { get; set; }

    /// <summary>
    /// Creates the parts first and hands them over in the component callback at the end, so that
    /// Start and the update methods work on these very objects. Rows are placed by their lower and
    /// upper bounds on the card: the privacy link takes 0.58 to 0.68 and the terms link 0.48 to
    /// 0.58, so they touch without overlapping. A new row needs a free band of its own.
    /// </summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiGameSettingsSupportDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.2f, 0.8f);
        BrandDialog.Localize(BrandDialog.Header(card, 0.86f, 0.97f), TABLE, "Support_Header");
        var close = DialogParts.CloseButton(card, 0.86f, 0.87f, 0.98f, 0.97f);
        var (chat, chatLabel) = BrandDialog.Button(card, "HelpShiftButton", primary: true, 0.1f, 0.7f, 0.9f, 0.82f);
        BrandDialog.Localize(chatLabel, TABLE, "Support_ContactUs");
        var (badge, badgeCount) = DialogParts.Badge(RectTransform.Of(chat.GameObject));
        var privacy = LinkText(card, "PrivacyPolicyText", 0.58f, 0.68f, "Support_PrivacyPolicyLink");
        var terms = LinkText(card, "TermsOfServiceText", 0.48f, 0.58f, "Support_TermsOfServiceLink");
        var (gdpr, gdprLabel) = BrandDialog.Button(card, "GdprRequestButton", primary: false, 0.1f, 0.34f, 0.9f, 0.45f);
        BrandDialog.Localize(gdprLabel, TABLE, "Support_RequestData");
        // What a data request should do is not settled, so the button is not offered.
        gdpr.GameObject.SetActive(false);
        var (delete, deleteLabel) = BrandDialog.Button(card, "DeleteAccountButton", primary: false, 0.1f, 0.2f, 0.9f, 0.31f);
        BrandDialog.Localize(deleteLabel, TABLE, "DeleteAccount_Header");
        var playerId = DialogParts.InfoLine(card, "PlayerId", 0.08f, 0.15f);
        var version = DialogParts.InfoLine(card, "AppVersion", 0.02f, 0.08f);
        root.AddComponent<UiGameSettingsSupportDialogView>(view =>
        {
            view.CloseButton = close;
            view.GdprRequestButton = gdpr;
            view.DeleteAccountButton = delete;
            view.HelpShiftButton = chat;
            view.PrivacyPolicyText = privacy;
            view.TermsOfServiceText = terms;
            view.PlayerId = playerId;
            view.AppVersion = version;
            view.SupportMessageCountIcon = badge;
            view.SupportMessageCount = badgeCount;
        });
    });

    public void Initialize(int messageCount) => UpdateSupportMessageCount(messageCount);

    /// <summary>
    /// Serves both the first count, through Initialize, and later changes, so the icon and the
    /// number are always set together.
    /// </summary>
    public void UpdateSupportMessageCount(int count) => DialogParts.SetBadge(SupportMessageCountIcon, SupportMessageCount, count);

    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>
    /// Call Construct first, or SetInfo gets no localization. Version comes before player id, for
    /// the labels as for the texts; both texts are strings, so the compiler would not notice a
    /// swap.
    /// </summary>
    public void UpdateInfo(string appVersion, string playerId) => DialogParts.SetInfo(_localization, AppVersion, PlayerId, appVersion, playerId);

    public void HideHelpshiftSupportButton() => HelpShiftButton?.GameObject.SetActive(false);

    public void OnPointerClick(PointerEventData eventData)
    {
        // A click is offered to both texts in turn, each call testing its own label. The event is
        // passed as it stands at that moment, and is null while it has no subscriber.
        TextLinkClickHandler.RaiseOnLink(eventData, PrivacyPolicyText, OnLinkClicked);
        TextLinkClickHandler.RaiseOnLink(eventData, TermsOfServiceText, OnLinkClicked);
    }

    protected override void Start()
    {
        // The lambdas read the events at the time of the click, so a handler added after Start is
        // still reached, and a click without any handler does nothing.
        _closeListener.Listen(CloseButton, () => OnCloseClicked?.Invoke());
        _gdprListener.Listen(GdprRequestButton, () => OnGdprRequest?.Invoke());
        _deleteListener.Listen(DeleteAccountButton, () => OnAccountDelete?.Invoke());
        _helpshiftListener.Listen(HelpShiftButton, () => OnHelpshiftClicked?.Invoke());
    }

    protected override void OnDestroy()
    {
        _closeListener.Stop();
        _gdprListener.Stop();
        _deleteListener.Stop();
        _helpshiftListener.Stop();
    }

    /// <summary>
    /// Both legal texts share the width from 0.08 to 0.92 and differ only in their vertical band
    /// and text key.
    /// </summary>
    private static Label LinkText(RectTransform card, string name, float yMin, float yMax, string key)
    {
        var label = BrandLayout.Localized(BrandLayout.Area(card, name, 0.08f, yMin, 0.92f, yMax), TABLE, key, 44f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        label.RichText = true;
        // The label has to take part in hit testing, or taps on its links would not be noticed;
        // rich text is what lets the localized text carry links.
        label.RaycastTarget = true;
        return label;
    }
}
