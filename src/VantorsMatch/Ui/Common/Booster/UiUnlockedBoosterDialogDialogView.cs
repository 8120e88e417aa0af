/*
 * Builds the unlocked booster dialog and gives its presenter simple setters for the texts, picture
 * and amount. CreateTemplate wires the drawn parts to the view, and a tap on OK leaves as an
 * event, so the view itself closes nothing.
 */
using System.Globalization;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Booster;

public sealed class UiUnlockedBoosterDialogDialogView : UiElementView
{
    /// <summary>
    /// An amount of 3 gives "&lt;size=80%&gt;x&lt;size=100%&gt;3": a smaller x, then the number at
    /// full size, since the second tag replaces the first.
    /// </summary>
    public const string AMOUNT_FORMAT = "<size=80%>x<size=100%>{0}";

    private readonly ButtonListener _ok = new();

    public event Action? OkButtonClicked;

    public Button? OkButton { get; set; }

    public Label? Title { get; set; }

    public Label? Description { get; set; }

    public DrawnPicture? Image { get; set; }

    public Label? AmountText { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiUnlockedBoosterDialogDialog), root =>
    {
        var (card, title, image, amount, description) = BoosterDialogParts.Card(root, "Image");
        var (ok, okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.25f, 0.05f, 0.75f, 0.23f);
        Shop.ShopTexts.Localize(okLabel, "Ok_Button");
        root.AddComponent<UiUnlockedBoosterDialogDialogView>(view =>
        {
            view.OkButton = ok;
            view.Title = title;
            view.Description = description;
            view.Image = image;
            view.AmountText = amount;
        });
    });

    /// <summary>
    /// Like the other setters, does nothing when its part was not set.
    /// </summary>
    public void SetTitle(string text) => Title?.Text = text;

    public void SetDescription(string text) => Description?.Text = text;

    public void SetImage(string? sprite) => Image?.TrySetKey(sprite);

    public void SetAmount(int amount) => AmountText?.Text = string.Format(CultureInfo.InvariantCulture, AMOUNT_FORMAT, amount);

    /// <summary>
    /// Listening is paired with OnDisable, so OK responds only while the view is enabled and works
    /// again after it is re-enabled.
    /// </summary>
    protected override void OnEnable() => _ok.Listen(OkButton, RaiseOk);

    protected override void OnDisable() => _ok.Stop();

    private void RaiseOk() => OkButtonClicked?.Invoke();
}
