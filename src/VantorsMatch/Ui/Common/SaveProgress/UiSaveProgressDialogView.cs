/*
 * Draws the save-progress dialog and changes it to match a sign-in status. CreateTemplate builds
 * the parts and hands them to the view, Construct supplies the texts' language service and the
 * status table, and Awake hooks up the buttons. After that SetSyncProgress looks up the entry for
 * a status and sets icon, spinner, texts and buttons from it. Clicks leave as two events, since
 * the continue button and the close cross both raise the close event.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;
using VantorsMatch.Ui.Common.Visuals;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.SaveProgress;

/// <summary>The drawn save-progress dialog: the Pimblet, a title, the status with its picture or a spinner, and one button.</summary>
public sealed class UiSaveProgressDialogView : UiElementView
{
    private readonly ButtonListener _closeListener = new();
    private readonly ButtonListener _continueListener = new();
    private readonly ButtonListener _signInListener = new();
    private ILocalizationService? _localization;

    public event Action? OnCloseButtonClicked;

    public event Action? OnSignInButtonClicked;

    public Button? CloseButton { get; set; }

    public Button? SignInButton { get; set; }

    public Button? ContinueButton { get; set; }

    public UiSignInResultSo? SignInResultMapper { get; set; }

    public DrawnPicture? LoginStateIcon { get; set; }

    public DrawnPicture? LoadingStateIcon { get; set; }

    public DrawnPicture? PimbletIcon { get; set; }

    public Label? TitleText { get; set; }

    public Label? LoginStateText { get; set; }

    public Label? SignInButtonText { get; set; }

    public Label? ContinueButtonText { get; set; }

    /// <summary>The status text's x when a picture stands beside it.</summary>
    public float TextWithIconAdjustment { get; set; } = 76f;

    /// <summary>
    /// Must run before the first SetSyncProgress: without a table that method does nothing, and
    /// without the language service labels show raw keys. A table already assigned to the property
    /// is kept.
    /// </summary>
    public void Construct(ILocalizationService localizationService, UiSignInResultSo signInResults)
    {
        _localization = localizationService;
        SignInResultMapper ??= signInResults;
    }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiSaveProgressDialog), root =>
    {
        var card = BrandDialog.Card(BrandDialog.Root(root), 0.28f, 0.72f);
        var title = BrandDialog.Header(card, 0.8f, 0.95f);
        var pimblet = BrandLayout.Area(card, "Pimblet", 0.06f, 0.4f, 0.34f, 0.78f).GameObject.AddComponent<DrawnPicture>();
        pimblet.RaycastTarget = false;
        var statusLine = BrandLayout.Area(card, "Status", 0.36f, 0.34f, 0.94f, 0.8f);
        // The picture sits directly inside this group because SetSyncProgress reaches the group as
        // the picture's parent. Putting another object between them would leave the dark panel
        // showing when the picture is meant to be hidden.
        var iconGroup = BrandLayout.Area(statusLine, "StatusIconGroup", 0f, 0.35f, 0.22f, 0.65f);
        BrandLayout.Panel(iconGroup, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.5f), 40f).RaycastTarget = false;
        var icon = BrandLayout.Area(iconGroup, "StatusIcon", 0.1f, 0.1f, 0.9f, 0.9f).GameObject.AddComponent<DrawnPicture>();
        icon.RaycastTarget = false;
        // Covers the whole status line, the picture's place included; SetSyncProgress moves it
        // right when a picture is shown.
        var textArea = BrandLayout.Area(statusLine, "StatusText", 0f, 0f, 1f, 1f);
        var text = BrandLayout.Text(textArea, string.Empty, BrandDialog.MESSAGE_SIZE, BrandPalette.CREAM, UiAlignment.MiddleLeft, wrap: true);
        text.RaycastTarget = false;
        var spinnerArea = BrandLayout.Area(statusLine, "LoadingIcon", 0.3f, 0.25f, 0.7f, 0.75f);
        var spinner = spinnerArea.GameObject.AddComponent<DrawnPicture>();
        spinner.Key = PictureArt.SPINNER;
        spinner.RaycastTarget = false;
        spinnerArea.GameObject.AddComponent<UiPulseAnimation>(pulse => pulse.ScaleMultiplier = 0.15f);
        var (signIn, signInLabel) = BrandDialog.Button(card, "SignInButton", primary: true, 0.2f, 0.08f, 0.8f, 0.26f);
        // Has the same place as the sign-in button, which works because SetSyncProgress shows
        // exactly one of the two.
        var (next, continueLabel) = BrandDialog.Button(card, "ContinueButton", primary: true, 0.2f, 0.08f, 0.8f, 0.26f);
        var close = UiMessageDialogView.CloseCross(card);
        root.AddComponent<UiSaveProgressDialogView>(view =>
        {
            view.CloseButton = close;
            view.SignInButton = signIn;
            view.ContinueButton = next;
            view.LoginStateIcon = icon;
            view.LoadingStateIcon = spinner;
            view.PimbletIcon = pimblet;
            view.TitleText = title;
            view.LoginStateText = text;
            view.SignInButtonText = signInLabel;
            view.ContinueButtonText = continueLabel;
        });
    });

    /// <summary>Shows the status as its entry says; a status without an entry leaves the view as it was.</summary>
    public void SetSyncProgress(AccountSignInStatus status)
    {
        // A missing table ends here too, just as a status without an entry does.
        if (SignInResultMapper?.GetResultData(status) is not { } entry)
        {
            return;
        }
        var loading = entry.IsLoadingState;
        var iconGroup = LoginStateIcon?.Transform.Parent?.GameObject;
        var textRect = LoginStateText?.RectTransform;
        if (entry.StatusSprite == null)
        {
            if (textRect != null)
            {
                // Only x changes and y is kept; 0 takes back the shift that an earlier status with
                // a picture may have left.
                textRect.AnchoredPosition = textRect.AnchoredPosition with { X = 0f };
            }
            iconGroup?.SetActive(false);
        }
        else
        {
            if (textRect != null)
            {
                textRect.AnchoredPosition = textRect.AnchoredPosition with { X = TextWithIconAdjustment };
            }
            LoginStateIcon?.TrySetKey(entry.StatusSprite);
            // While loading, the picture gets its key but its group stays hidden, because the
            // spinner takes the place of picture and text.
            iconGroup?.SetActive(!loading);
        }
        LoginStateText?.GameObject.SetActive(!loading);
        LoadingStateIcon?.GameObject.SetActive(loading);
        // The entry alone picks the button. For a loading entry that does not ask for sign-in, the
        // continue button is visible but cannot be pressed, the spinner shows and the status text
        // is hidden.
        SignInButton?.GameObject.SetActive(entry.ShowSignInButton);
        ContinueButton?.GameObject.SetActive(!entry.ShowSignInButton);
        // Only the visible button's label is updated; the hidden one keeps its earlier text until
        // a status shows it again.
        var buttonText = entry.ShowSignInButton ? SignInButtonText : ContinueButtonText;
        Show(buttonText, entry.ButtonStatusText);
        if (SignInButton != null)
        {
            SignInButton.Interactable = !loading;
        }
        if (ContinueButton != null)
        {
            ContinueButton.Interactable = !loading;
        }
        if (CloseButton != null)
        {
            // Stays usable while loading, unlike the other two, so the player can leave in the
            // middle of a sign-in; the presenter then aborts it.
            CloseButton.Interactable = true;
        }
        PimbletIcon?.TrySetKey(entry.PimbletSprite);
        Show(TitleText, entry.TitleStatusText);
        if (loading)
        {
            LoginStateText?.Text = string.Empty;
        }
        else
        {
            Show(LoginStateText, entry.BodyStatusText);
        }
    }

    protected override void Awake()
    {
        // Needs the button properties filled in by the template's initializer. Continue shares the
        // close handler, so what it does depends on the status the presenter holds: after a
        // finished sign-in it leads to the hub.
        _closeListener.Listen(CloseButton, RaiseClose);
        _continueListener.Listen(ContinueButton, RaiseClose);
        _signInListener.Listen(SignInButton, RaiseSignIn);
    }

    protected override void OnDestroy()
    {
        // Ends the listening begun in Awake; a listener added there needs its stop here.
        _closeListener.Stop();
        _continueListener.Stop();
        _signInListener.Stop();
    }

    // In the player's language, and again in each one picked while the dialog shows.
    private void Show(Label? label, Booster.LocalizedText text)
    {
        // A view built without this label skips the text instead of failing.
        if (label == null)
        {
            return;
        }
        if (_localization == null)
        {
            // Without a language service the key itself is shown, so the label is not left blank.
            label.Text = text.Key;
        }
        else
        {
            LocalizedLabel.Bind(label, _localization, text);
        }
    }

    private void RaiseClose() => OnCloseButtonClicked?.Invoke();

    private void RaiseSignIn() => OnSignInButtonClicked?.Invoke();
}
