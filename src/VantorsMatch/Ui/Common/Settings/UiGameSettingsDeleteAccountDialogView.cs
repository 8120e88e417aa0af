/*
 * Draws the card that asks for an e-mail address and lets confirm be pressed once that address has
 * the right shape. CreateTemplate builds the parts and hands them to the view; Start hooks up the
 * buttons and the field and locks confirm. From then on the field drives the state: gaining the
 * focus clears the error, losing it runs the check that locks or unlocks confirm. The clicks leave
 * as events, confirm with the address, and the presenter turns them into the dialog's answer.
 */
using System.Text.RegularExpressions;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>
/// The drawn deletion card: the address field, its error line, confirm and close. Confirm opens only once the typed
/// address has been checked, which happens when the field loses the focus.
/// </summary>
public sealed partial class UiGameSettingsDeleteAccountDialogView : UiElementView
{
    /// <summary>
    /// Colour of the field after a failed check; Select puts white back.
    /// </summary>
    public static readonly Color INVALID_COLOR = new(255, 0, 0, 255);

    private readonly ButtonListener _closeListener = new();
    private readonly ButtonListener _confirmListener = new();
    /// <summary>
    /// True once Start has subscribed to the field, so OnDestroy detaches only what was attached.
    /// </summary>
    private bool _listening;

    public event Action? OnCloseClicked;

    public event Action<string>? OnConfirmClicked;

    public Button? CloseButton { get; set; }

    public Button? ConfirmButton { get; set; }

    public UiTextInput? EmailInput { get; set; }

    public Label? EmailInputValidationError { get; set; }

    private const string TABLE = "CommonStrings";

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiGameSettingsDeleteAccountDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.3f, 0.7f);
        BrandDialog.Localize(BrandDialog.Header(card, 0.82f, 0.96f), TABLE, "DeleteAccount_Header");
        var message = BrandDialog.Message(card, 0.6f, 0.82f, 40f);
        message.RaycastTarget = false;
        BrandDialog.Localize(message, TABLE, "DeleteAccount_Message");
        var field = BrandLayout.Area(card, "EmailInput", 0.08f, 0.42f, 0.92f, 0.57f);
        var background = BrandLayout.Panel(field, Color.White, 24f);
        var text = BrandLayout.Text(BrandLayout.Area(field, "Text", 0.04f, 0f, 0.96f, 1f), string.Empty, 46f, BrandPalette.NIGHT, UiAlignment.MiddleLeft);
        // The text lies over the field, so it is taken out of hit testing and a click reaches the
        // panel behind it.
        text.RaycastTarget = false;
        var input = field.GameObject.AddComponent<UiTextInput>(i => { i.TextComponent = text; i.Background = background; });
        var error = BrandLayout.Localized(BrandLayout.Area(card, "EmailInputValidationError", 0.08f, 0.32f, 0.92f, 0.42f), TABLE, "DeleteAccount_InvalidEmail",
            38f, new Color(255, 120, 120, 255), UiAlignment.MiddleCenter);
        error.GameObject.SetActive(false);
        var (confirm, confirmLabel) = BrandDialog.Button(card, "ConfirmButton", primary: true, 0.53f, 0.06f, 0.93f, 0.26f);
        BrandDialog.Localize(confirmLabel, TABLE, "DeleteAccount_Delete");
        var (close, closeLabel) = BrandDialog.Button(card, "CloseButton", primary: false, 0.07f, 0.06f, 0.47f, 0.26f);
        BrandDialog.Localize(closeLabel, TABLE, "DeleteAccount_Keep");
        root.AddComponent<UiGameSettingsDeleteAccountDialogView>(view =>
        {
            view.CloseButton = close;
            view.ConfirmButton = confirm;
            view.EmailInput = input;
            view.EmailInputValidationError = error;
        });
    });

    /// <summary>
    /// Something other than '@', an '@', something other than '@', a dot and something other than '@' again; the
    /// dot matched need not be the last one.
    /// </summary>
    public static bool IsValidEmail(string text) => !string.IsNullOrEmpty(text) && EmailPattern().IsMatch(text);

    /// <summary>
    /// The address is read from the field at the click and passed on untrimmed; without a field it
    /// is an empty string.
    /// </summary>
    public void OnConfirm() => OnConfirmClicked?.Invoke(EmailInput?.Text ?? string.Empty);

    public void OnClose() => OnCloseClicked?.Invoke();

    /// <summary>
    /// Clears the marks of the last failed check while the player types again. Confirm keeps the
    /// state that check gave it until the field loses the focus.
    /// </summary>
    public void Select(string text)
    {
        EmailInputValidationError?.GameObject.SetActive(false);
        EmailInput?.NormalColor = Color.White;
    }

    public void ValidateInput(string text)
    {
        var valid = IsValidEmail(text);
        if (ConfirmButton != null)
        {
            ConfirmButton.Interactable = valid;
        }
        if (!valid)
        {
            EmailInputValidationError?.GameObject.SetActive(true);
            EmailInput?.NormalColor = INVALID_COLOR;
        }
    }

    protected override void Start()
    {
        _closeListener.Listen(CloseButton, OnClose);
        _confirmListener.Listen(ConfirmButton, OnConfirm);
        if (EmailInput != null)
        {
            EmailInput.OnSelect += Select;
            EmailInput.OnDeselect += ValidateInput;
            _listening = true;
        }
        // No address has been checked yet, so confirm starts locked and the first valid check
        // opens it.
        if (ConfirmButton != null)
        {
            ConfirmButton.Interactable = false;
        }
    }

    protected override void OnDestroy()
    {
        _closeListener.Stop();
        _confirmListener.Stop();
        if (_listening && EmailInput != null)
        {
            EmailInput.OnSelect -= Select;
            EmailInput.OnDeselect -= ValidateInput;
        }
    }

    [GeneratedRegex("^[^@]+@[^@]+\\.[^@]+$", RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 100)]
    private static partial Regex EmailPattern();
}
