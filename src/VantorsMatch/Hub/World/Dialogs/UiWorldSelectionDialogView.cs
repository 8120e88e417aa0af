/*
 * Builds the world selection card and keeps the buttons added to it. CreateTemplate wires the
 * close button, the list area and the item template into the view, and AddWorld makes one item
 * from that template per call. Presses leave the view as events, so it knows nothing of travel or
 * of closing the dialog. Handlers put on buttons are recorded and taken off again in OnDestroy.
 */
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>The world list: a card with a header, a close cross and one button per world, top to bottom.</summary>
public sealed class UiWorldSelectionDialogView : Ui.Framework.UiElementView
{
    public const float ITEM_HEIGHT = 96f;
    public const float ITEM_GAP = 14f;

    private readonly List<UiWorldSelectionListItem> _items = new();
    private readonly ButtonListener _closeListener = new();
    /// <summary>
    /// Each button is kept with the exact delegate attached to it, because unsubscribing needs that
    /// same delegate.
    /// </summary>
    private readonly List<(Button Button, Action Click)> _clicks = new();

    public event Action? CloseButtonClicked;

    public event Action<string>? OnClicked;

    public Button? CloseButton { get; set; }

    public GameObjectTemplate? ItemPrefab { get; set; }

    public RectTransform? ListContainer { get; set; }

    public IReadOnlyList<UiWorldSelectionListItem> Items => _items;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiWorldSelectionDialog), root =>
    {
        var card = BrandDialog.Card(BrandDialog.Root(root), 0.12f, 0.88f);
        LocalizedLabel.Attach(BrandDialog.Header(card, 0.88f, 0.97f), LocalizationTableType.HubStrings, "World_Selection_Header");
        var list = BrandLayout.Area(card, "List", 0.08f, 0.04f, 0.92f, 0.86f);
        var close = UiMessageDialogView.CloseCross(card);
        root.AddComponent<UiWorldSelectionDialogView>(view =>
        {
            view.CloseButton = close;
            view.ListContainer = list;
            view.ItemPrefab = ItemTemplate();
        });
    });

    /// <summary>Adds a world's button below the others; its press raises <see cref="OnClicked"/> with the world's id.</summary>
    public UiWorldSelectionListItem? AddWorld(string worldId, string worldName, string imageKey)
    {
        if (ItemPrefab == null || ListContainer == null)
        {
            return null;
        }
        // The template must carry a UiWorldSelectionListItem on its root, since the result is used
        // without a null check.
        var item = GameObject.Instantiate(ItemPrefab, ListContainer.Transform).GetComponent<UiWorldSelectionListItem>()!;
        item.WorldId = worldId;
        if (item.Text != null)
        {
            item.Text.Text = worldName;
        }
        // Worlds have no drawn silhouette yet; the key is kept for when they do.
        _ = imageKey;
        var rect = RectTransform.Of(item.GameObject);
        // The count is read before this item is added, so it equals the item's index. With a step
        // of 96 + 14 = 110, the first item sits at 0, the second at -110 and the third at -220.
        rect.AnchoredPosition = new System.Numerics.Vector2(0f, -_items.Count * (ITEM_HEIGHT + ITEM_GAP));
        if (item.Button != null)
        {
            // The lambda captures this call's worldId, so each button reports its own world, and
            // it reads OnClicked at press time, so subscribers may come later.
            Action click = () => OnClicked?.Invoke(worldId);
            item.Button.Clicked += click;
            _clicks.Add((item.Button, click));
        }
        _items.Add(item);
        return item;
    }

    /// <summary>
    /// CloseButton is read once here, so a button assigned after Awake is not listened to.
    /// </summary>
    protected override void Awake() => _closeListener.Listen(CloseButton, () => CloseButtonClicked?.Invoke());

    /// <summary>
    /// Only the handlers and the lists are released here; the item objects themselves are not
    /// destroyed by this method.
    /// </summary>
    protected override void OnDestroy()
    {
        _closeListener.Stop();
        foreach (var (button, click) in _clicks)
        {
            button.Clicked -= click;
        }
        _clicks.Clear();
        _items.Clear();
    }

    private static GameObjectTemplate ItemTemplate() => new(nameof(UiWorldSelectionListItem), item =>
    {
        var rect = RectTransform.Of(item);
        // The anchors stretch the item across the container's width and pin it to the top edge.
        // With the pivot at the top too, AddWorld's offset measures from the container's top to
        // the item's top.
        rect.AnchorMin = new System.Numerics.Vector2(0f, 1f);
        rect.AnchorMax = new System.Numerics.Vector2(1f, 1f);
        rect.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        // A zero width delta keeps the full anchored width, while the height is fixed; AddWorld's
        // spacing relies on the same constant.
        rect.SizeDelta = new System.Numerics.Vector2(0f, ITEM_HEIGHT);
        var face = BrandLayout.Panel(BrandLayout.Area(rect, "Face", 0f, 0f, 1f, 1f), BrandPalette.CREAM, 36f);
        var image = BrandLayout.Area(rect, "Image", 0.02f, 0.1f, 0.18f, 0.9f).GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        // The picture stays hidden because AddWorld assigns no sprite to it.
        image.GameObject.SetActive(false);
        var text = BrandLayout.Text(BrandLayout.Area(rect, "Text", 0.2f, 0f, 0.96f, 1f), string.Empty, 48f, BrandPalette.WINE, UiAlignment.MiddleLeft);
        text.RaycastTarget = false;
        // The face is the button's target graphic; the picture and text over it ignore raycasts.
        var button = item.AddComponent<Button>(b => b.TargetGraphic = face);
        item.AddComponent<Foundation.Animation.ButtonClickAudio>();
        item.AddComponent<UiWorldSelectionListItem>(i =>
        {
            i.Text = text;
            i.Image = image;
            i.Button = button;
        });
    });
}
