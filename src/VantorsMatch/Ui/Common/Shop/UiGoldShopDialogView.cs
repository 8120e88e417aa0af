/*
 * Builds the gold shop's object tree and lays out the panels that the presenter hands it.
 * CreateTemplate makes the tree and wires its parts into the view's properties; Initialize must
 * then run to connect the close button. AddShopPanel takes in a panel: it puts a bundle directly
 * under PanelsParent or a gold pack in a shared group, records the view with its product id, and
 * calls Relayout to stack the rows. Font sizes, impressions and the empty text work from those
 * records. ClearDictionaries and ClearPanels go together before a new set is added.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Currency;
using VantorsMatch.Ui.Common.Messages;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>
/// The drawn gold shop: a tall card with the player's gold, the product panels (bundles one a row, gold packs three a
/// row) sliding in from the top, a loader while a purchase is handed to the store, and the close cross.
/// </summary>
public sealed class UiGoldShopDialogView : UiElementView
{
    public const int SLIDE_TWEEN_ID = 13001;
    public const float ROW_SPACING = 24f;
    public const int GOLD_PACKS_PER_GROUP = 3;

    private readonly ButtonListener _closeListener = new();
    private ISoundGroupPlayer? _sounds;
    private TimeStringService? _timeStringService;

    public event Action? OnCloseShopButtonClicked;

    public RectTransform? Viewport { get; set; }

    public Button? CloseShopButton { get; set; }

    public CurrencyCounterView? GoldCurrencyCounterView { get; set; }

    public RectTransform? PanelsParent { get; set; }

    public GameObjectTemplate GoldPanelsGroupPrefab { get; set; } = UiShopPanelTemplates.GoldGroup();

    public GameObject? ShopLoader { get; set; }

    /// <summary>Shown while no panel is: the shop then has nothing on offer.</summary>
    public GameObject? EmptyText { get; set; }

    public float AnimateInDuration { get; set; } = 1.0f;

    public float AnimTargetY { get; set; } = -50f;

    public Ease AnimateEase { get; set; } = Ease.OutBounce;

    public string DialogOpenedSound { get; set; } = string.Empty;

    public string PurchaseSuccessSound { get; set; } = "Audio_Shop_Purchase";

    public string PurchaseSuccessClosedSound { get; set; } = "Audio_Shop_Purchase_Closed";

    /// <summary>
    /// The rows of gold packs in the order they were made; AddGoldPanel searches them for a free
    /// slot.
    /// </summary>
    public List<RectTransform> GoldPanelGroups { get; } = new();

    /// <summary>
    /// Holds bundles and gold packs alike, in the order they were added.
    /// </summary>
    public List<(IUiShopPanelView View, string ProductId)> PanelProductIds { get; } = new();

    public void Construct(ISoundGroupPlayer sounds) => _sounds = sounds;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiGoldShopDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.08f, 0.9f);
        var header = BrandDialog.Header(card, 0.9f, 0.98f);
        ShopTexts.Localize(header, "Shop_Header");
        var counter = GameObject.Instantiate(CurrencyCounterView.CreateTemplate(), card.Transform);
        var counterRect = RectTransform.Of(counter);
        // Equal minimum and maximum anchors pin the counter to one point, centred at 86% of the
        // card's height, between the header and the viewport, and leave its size to its own rect.
        counterRect.AnchorMin = new Vector2(0.5f, 0.86f);
        counterRect.AnchorMax = new Vector2(0.5f, 0.86f);
        var viewport = BrandLayout.Area(card, "Viewport", 0.04f, 0.03f, 0.96f, 0.82f);
        var panels = BrandLayout.Area(viewport, "PanelsParent", 0f, 0f, 1f, 1f);
        var empty = BrandLayout.Text(BrandLayout.Area(card, "EmptyText", 0.08f, 0.4f, 0.92f, 0.6f), string.Empty, 46f, BrandPalette.CREAM,
            UiAlignment.MiddleCenter, wrap: true);
        ShopTexts.Localize(empty, "Shop_Empty");
        var loader = ShopLoaderArt.Create(rect);
        var close = UiMessageDialogView.CloseCross(card);
        root.AddComponent<UiGoldShopDialogView>(view =>
        {
            view.Viewport = viewport;
            view.PanelsParent = panels;
            view.CloseShopButton = close;
            view.GoldCurrencyCounterView = counter.GetComponent<CurrencyCounterView>();
            view.ShopLoader = loader;
            view.EmptyText = empty.GameObject;
        });
    });

    public void Initialize(TimeStringService timeStringService)
    {
        _timeStringService = timeStringService;
        // Connects the button to RaiseClose, which passes the click on to the presenter; OnDestroy
        // stops the listening.
        _closeListener.Listen(CloseShopButton, RaiseClose);
        if (GoldCurrencyCounterView != null)
        {
            GoldCurrencyCounterView.SetCurrencyType(SharedModel.Rewards.CurrencyType.Gold);
            GoldCurrencyCounterView.SetClickable(false);
        }
        PlayDialogOpenedSound();
    }

    public TimeStringService? TimeStringService => _timeStringService;

    /// <summary>Moves the viewport up by its own height, ready to slide in.</summary>
    public void HideViewportToTop()
    {
        if (Viewport != null)
        {
            // The position is set, not added to, so a repeated call ends in the same place. A
            // viewport 1000 high goes to Y 1000, whether it stood at 0 or at -50.
            Viewport.AnchoredPosition = Viewport.AnchoredPosition with { Y = Viewport.Rect.Height };
        }
    }

    public Task AnimateViewportInFromTop(CancellationToken cancellationToken)
    {
        // With a cancelled token or no viewport the task is already complete and nothing moves.
        // Otherwise the slide starts from where the viewport stands, so HideViewportToTop has to
        // come first for the panels to drop in from above.
        if (cancellationToken.IsCancellationRequested || Viewport == null)
        {
            return Task.CompletedTask;
        }
        return Viewport.AnchorPosYTo(AnimTargetY, AnimateInDuration).WithEase(AnimateEase).WithId(SLIDE_TWEEN_ID).ToTask(cancellationToken);
    }

    public void SetGold(int amount, bool animate) => GoldCurrencyCounterView?.SetValue(amount, animate);

    /// <summary>Bundles and offers stand one a row; gold packs fill rows of three.</summary>
    public void AddShopPanel(IUiShopPanelView? view, string productId)
    {
        switch (view)
        {
            case null:
                return;
            case UiShopPanelBundle bundle:
                Place(bundle, PanelsParent);
                PanelProductIds.Add((view, productId));
                break;
            case UiShopPanelGold gold:
                AddGoldPanel(gold);
                PanelProductIds.Add((view, productId));
                break;
            default:
                // Other kinds of panel are neither placed nor recorded.
                return;
        }
        Relayout();
    }

    public void ClearDictionaries()
    {
        GoldPanelGroups.Clear();
        PanelProductIds.Clear();
    }

    /// <summary>Destroys every child of the panels' parent but the last.</summary>
    public void ClearPanels()
    {
        if (PanelsParent == null)
        {
            return;
        }
        var parent = PanelsParent.Transform;
        for (var i = parent.ChildCount - 2; i >= 0; i--)
        {
            GameObject.Destroy(parent.GetChild(i).GameObject);
        }
    }

    public void SetAllPanelsBuyButtonFontSize(float size)
    {
        foreach (var (view, _) in PanelProductIds)
        {
            view.SetIapButtonFontSize(size);
        }
    }

    public void SetActiveAllPanels()
    {
        if (PanelsParent == null)
        {
            return;
        }
        var parent = PanelsParent.Transform;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            parent.GetChild(i).GameObject.SetActive(true);
        }
        // Moves the gold rows behind the bundles while keeping their own order, since Relayout
        // stacks by sibling order. Children in the order bundle, gold, bundle, gold become bundle,
        // bundle, gold, gold.
        foreach (var group in GoldPanelGroups)
        {
            group.Transform.SetAsLastSibling();
        }
        Relayout();
    }

    /// <summary>The names of the panels' containers on screen, then the close button's.</summary>
    public List<string> GetUiImpressions()
    {
        var names = new List<string>();
        foreach (var (view, _) in PanelProductIds)
        {
            var container = view.GetPanelContainerGameObject();
            // This is also false when a parent is inactive, so a panel counts only if its whole
            // chain of parents is active.
            if (container.ActiveInHierarchy)
            {
                names.Add(container.Name);
            }
        }
        if (CloseShopButton != null)
        {
            names.Add(CloseShopButton.GameObject.Name);
        }
        return names;
    }

    /// <summary>
    /// Reads the same records as GetUiImpressions, so the ids of active gold packs are returned
    /// along with those of bundles.
    /// </summary>
    public List<string> GetActiveBundleProductIds()
    {
        var ids = new List<string>();
        foreach (var (view, productId) in PanelProductIds)
        {
            if (view.GetPanelContainerGameObject().ActiveInHierarchy)
            {
                ids.Add(productId);
            }
        }
        return ids;
    }

    public void ShowShopLoader() => ShopLoader?.SetActive(true);

    public void CloseShopLoader() => ShopLoader?.SetActive(false);

    public void PlaySound(string name)
    {
        // An empty name plays nothing, and neither does a view that Construct has not yet given a
        // player.
        if (name.Length > 0)
        {
            _sounds?.PlaySoundGroup(name, 1f);
        }
    }

    public void PlayDialogOpenedSound() => PlaySound(DialogOpenedSound);

    public void PlayPurchaseSuccessSound() => PlaySound(PurchaseSuccessSound);

    public void PlayPurchaseSuccessDialogClosedSound() => PlaySound(PurchaseSuccessClosedSound);

    public void DisableMoreOffersButton()
    {
    }

    public void SetMoreOffersButtonAsLastSibling()
    {
    }

    protected override void OnDestroy() => _closeListener.Stop();

    /// <summary>
    /// Puts the pack in the first group with a free slot and makes a new group when all are full,
    /// so seven packs give rows of 3, 3 and 1. A group's child count is taken as its number of
    /// packs, so anything else parented to a group would use up a slot.
    /// </summary>
    private void AddGoldPanel(UiShopPanelGold panel)
    {
        RectTransform? group = null;
        foreach (var candidate in GoldPanelGroups)
        {
            if (candidate.Transform.ChildCount < GOLD_PACKS_PER_GROUP)
            {
                group = candidate;
                break;
            }
        }
        if (group == null && PanelsParent != null)
        {
            group = RectTransform.Of(GameObject.Instantiate(GoldPanelsGroupPrefab, PanelsParent.Transform));
            GoldPanelGroups.Add(group);
        }
        if (group == null)
        {
            return;
        }
        var rect = RectTransform.Of(panel.GameObject);
        panel.Transform.SetParent(group.Transform, false);
        // The pack is already a child here, so its index is the count less one. The second pack
        // has index 1 and spans from one third to two thirds of the row, less 8 units on each
        // side. The cast to float keeps the division from rounding down to 0.
        var index = group.Transform.ChildCount - 1;
        rect.AnchorMin = new Vector2(index / (float)GOLD_PACKS_PER_GROUP, 0f);
        rect.AnchorMax = new Vector2((index + 1) / (float)GOLD_PACKS_PER_GROUP, 1f);
        rect.OffsetMin = new Vector2(8f, 0f);
        rect.OffsetMax = new Vector2(-8f, 0f);
    }

    private static void Place(UiShopPanelBundle bundle, RectTransform? parent)
    {
        if (parent == null)
        {
            return;
        }
        bundle.Transform.SetParent(parent.Transform, false);
        var rect = RectTransform.Of(bundle.GameObject);
        // Anchored along the top edge of the parent, the bundle takes the full width, and its
        // SizeDelta.Y is its actual height, which Relayout relies on.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.SizeDelta = new Vector2(0f, UiShopPanelTemplates.BUNDLE_HEIGHT);
    }

    // Rows from the top of the viewport down, in sibling order.
    private void Relayout()
    {
        if (PanelsParent == null)
        {
            return;
        }
        var parent = PanelsParent.Transform;
        var y = 0f;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (!child.ActiveSelf)
            {
                continue;
            }
            var rect = RectTransform.Of(child);
            // With the pivot on the top edge, y is the distance from the parent's top to the row's
            // top. Rows 300 and 200 high are placed at 0 and -324, and a third would start at
            // -548. Inactive children take up no space.
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = new Vector2(0f, -y);
            y += rect.SizeDelta.Y + ROW_SPACING;
        }
        // The text is switched only here, and Relayout runs only after a panel is added or all are
        // activated. An empty product list at the start therefore leaves the text as the template
        // made it.
        EmptyText?.SetActive(PanelProductIds.Count == 0);
    }

    private void RaiseClose() => OnCloseShopButtonClicked?.Invoke();
}
