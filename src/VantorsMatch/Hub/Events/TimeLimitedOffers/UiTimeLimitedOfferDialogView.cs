/*
 * Builds the offer dialog's object tree and stands between its layouts and the presenter.
 * CreateTemplate makes one sub-dialog for each style plus the loader; Awake hides the sub-dialogs,
 * and SetStyle shows one and hooks its buttons to this view's events. The presenter can therefore
 * subscribe once, to the view, whichever layout is active. _active marks the hooked layout, and
 * Unhook releases it on a style change and on destruction.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Shop;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.TimeLimitedOffers;

/// <summary>
/// The offer dialog: one prepared layout per style, of which only the offer's own is shown and heard, and the store's
/// waiting overlay over it while a purchase is with the store.
/// </summary>
public sealed class UiTimeLimitedOfferDialogView : UiElementView
{
    public const string PURCHASE_SUCCESS_SOUND = "Audio_TimeLimitedOffer_Purchase";

    private ISoundGroupPlayer? _sounds;
    private UiTimeLimitedOfferSubDialog? _active;

    public event Action? CloseButtonClicked;

    public event Action? OkButtonClicked;

    public event Action? IapButtonClicked;

    /// <summary>Indexed by the style's value.</summary>
    public UiTimeLimitedOfferSubDialog[] SubDialogs { get; set; } = [];

    public GameObject? ShopLoader { get; set; }

    /// <summary>Nothing plays when empty.</summary>
    public string PurchaseSuccessSound { get; set; } = PURCHASE_SUCCESS_SOUND;

    /// <summary>
    /// Holds the enum's default value until SetStyle runs, so a null ActiveSubDialog, not this
    /// property, tells that no style is set.
    /// </summary>
    public TimeLimitedOfferDialogStyle ActiveStyle { get; private set; }

    public UiTimeLimitedOfferSubDialog? ActiveSubDialog => _active;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiTimeLimitedOfferDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var styles = Enum.GetValues<TimeLimitedOfferDialogStyle>();
        var subDialogs = new UiTimeLimitedOfferSubDialog[styles.Length];
        foreach (var style in styles)
        {
            // The style's number is the array index, so the enum's values must run from 0 without
            // gaps: three styles need 0, 1 and 2, and a 3 among them would fall outside the array.
            subDialogs[(int)style] = TimeLimitedOfferDialogArt.SubDialog(rect, style);
        }
        var loader = ShopLoaderArt.Create(rect);
        root.AddComponent<UiTimeLimitedOfferDialogView>(view =>
        {
            view.SubDialogs = subDialogs;
            view.ShopLoader = loader;
        });
    });

    public void Construct(ISoundGroupPlayer sounds) => _sounds = sounds;

    /// <summary>Shows the style's layout alone and passes its buttons on as the view's own.</summary>
    public UiTimeLimitedOfferSubDialog SetStyle(TimeLimitedOfferDialogStyle style)
    {
        var index = (int)style;
        // Checked before Unhook, so a refused style leaves the layout shown so far visible and
        // hooked.
        if (index < 0 || index >= SubDialogs.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(style), style, "The offer dialog has no layout for this style.");
        }
        // Without this, a second call would leave the previous layout hooked, and repeating the
        // same style would raise each press twice.
        Unhook();
        ActiveStyle = style;
        for (var i = 0; i < SubDialogs.Length; i++)
        {
            SubDialogs[i].GameObject.SetActive(i == index);
        }
        _active = SubDialogs[index];
        _active.CloseButtonClicked += RaiseClose;
        _active.OkButtonClicked += RaiseOk;
        _active.IapButtonClicked += RaiseIap;
        return _active;
    }

    public void ShowShopLoader() => ShopLoader?.SetActive(true);

    public void CloseShopLoader() => ShopLoader?.SetActive(false);

    public void PlayPurchaseSuccessSound()
    {
        if (!string.IsNullOrEmpty(PurchaseSuccessSound))
        {
            // Silent until Construct has supplied the player.
            _sounds?.PlaySoundGroup(PurchaseSuccessSound, 1f);
        }
    }

    protected override void Awake()
    {
        foreach (var subDialog in SubDialogs)
        {
            subDialog.GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy() => Unhook();

    private void Unhook()
    {
        // Nothing is hooked before the first SetStyle. Clearing _active at the end makes a
        // repeated call do nothing.
        if (_active == null)
        {
            return;
        }
        _active.CloseButtonClicked -= RaiseClose;
        _active.OkButtonClicked -= RaiseOk;
        _active.IapButtonClicked -= RaiseIap;
        _active = null;
    }

    private void RaiseClose() => CloseButtonClicked?.Invoke();

    private void RaiseOk() => OkButtonClicked?.Invoke();

    private void RaiseIap() => IapButtonClicked?.Invoke();
}
