/*
 * Draws a dialog with OK, cancel and a background button, and reduces their three clicks to two
 * events. A template creates the parts and hands them to the view through Bind; Start then hooks
 * the buttons and OnDestroy unhooks them. The setters skip a part that is missing. A derived view
 * can build its own layout and still reuse Bind, the setters and the events.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>
/// The drawn question: header, message, OK and cancel on a card, and an invisible button over the rest of the screen
/// that cancels. Other dialogs' views build on it for its texts, buttons and events.
/// </summary>
public class UiOkCancelDialogView : UiElementView
{
    private readonly ButtonListener _okListener = new();
    private readonly ButtonListener _cancelListener = new();
    private readonly ButtonListener _backgroundListener = new();

    public event Action? OkButtonClicked;

    public event Action? CancelButtonClicked;

    public Label? HeaderText { get; set; }

    public Label? MessageText { get; set; }

    public Label? OkButtonText { get; set; }

    public Label? CancelButtonText { get; set; }

    public Button? OkButton { get; set; }

    public Button? CancelButton { get; set; }

    public Button? BackgroundCancelButton { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiOkCancelDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        // Comes before the card because it has to lie under it; on top, it would take the taps
        // meant for OK and cancel.
        var background = BackgroundButton(rect);
        var card = BrandDialog.Card(rect, 0.32f, 0.68f);
        var header = BrandDialog.Header(card, 0.78f, 0.95f);
        var message = BrandDialog.Message(card, 0.36f, 0.78f);
        // Keeps the label from taking pointer hits, as its text has nothing to tap.
        message.RaycastTarget = false;
        var (ok, okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.53f, 0.08f, 0.93f, 0.28f);
        var (cancel, cancelLabel) = BrandDialog.Button(card, "CancelButton", primary: false, 0.07f, 0.08f, 0.47f, 0.28f);
        // Every reference is set in this one call, so a part added to Bind must be supplied by
        // each template that uses it.
        root.AddComponent<UiOkCancelDialogView>(view => view.Bind(header, message, ok, okLabel, cancel, cancelLabel, background));
    });

    /// <summary>The transparent button under the card that takes taps around it.</summary>
    protected static Button BackgroundButton(RectTransform root) => DialogParts.BackgroundButton(root);

    public void SetHeaderText(string text) => SetText(HeaderText, text);

    public void SetMessageText(string text) => SetText(MessageText, text);

    public void SetOkButtonText(string text) => SetText(OkButtonText, text);

    /// <summary>
    /// Also decides the layout of the row, so the text must not be null: its length is read.
    /// </summary>
    public void SetCancelButtonText(string text)
    {
        SetText(CancelButtonText, text);
        CancelButton?.GameObject.SetActive(text.Length > 0);
        // The OK button takes the whole row when it stands alone.
        if (OkButton != null)
        {
            var ok = OkButton.RectTransform;
            var alone = text.Length == 0;
            // Beside cancel, which covers 0.07 to 0.47, OK runs from 0.53 to 0.93; alone it runs
            // from 0.25 to 0.75, centred and 0.5 wide instead of 0.4. Only X changes, so the
            // template's height stays. The numbers repeat those in CreateTemplate and must change
            // with them; a derived layout with other anchors has its OK button moved to these.
            ok.AnchorMin = ok.AnchorMin with { X = alone ? 0.25f : 0.53f };
            ok.AnchorMax = ok.AnchorMax with { X = alone ? 0.75f : 0.93f };
        }
    }

    protected void Bind(Label header, Label message, Button ok, Label okLabel, Button cancel, Label cancelLabel, Button background)
    {
        HeaderText = header;
        MessageText = message;
        OkButton = ok;
        OkButtonText = okLabel;
        CancelButton = cancel;
        CancelButtonText = cancelLabel;
        BackgroundCancelButton = background;
    }

    /// <summary>
    /// The buttons must be bound before this runs, because it hooks whatever the properties hold at
    /// that moment.
    /// </summary>
    protected override void Start()
    {
        _okListener.Listen(OkButton, RaiseOkButtonClicked);
        _cancelListener.Listen(CancelButton, RaiseCancelButtonClicked);
        // The background raises the cancel event too, so subscribers handle both ways out with one
        // handler.
        _backgroundListener.Listen(BackgroundCancelButton, RaiseCancelButtonClicked);
    }

    protected override void OnDestroy()
    {
        _okListener.Stop();
        _cancelListener.Stop();
        _backgroundListener.Stop();
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private void RaiseOkButtonClicked() => OkButtonClicked?.Invoke();

    private void RaiseCancelButtonClicked() => CancelButtonClicked?.Invoke();
}
