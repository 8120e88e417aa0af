/*
 * Holds the references to one counter's parts and builds the template in which they are filled in.
 * UiSwitcherBoardOverlay makes its pools from that template, writes the picture and number, and
 * animates position, scale and opacity itself; nothing here moves.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>One floating "+{0}" counter over the board: an element's picture and the number.</summary>
public sealed class UiElementCounter : Component
{
    public const float WIDTH = 190f;
    public const float HEIGHT = 90f;

    public Label? CounterText { get; set; }

    public UiSwitcherObjectiveIcon? CounterImage { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public RectTransform? RectTransform { get; set; }

    /// <summary>The counter's template: the picture at the left, the number at the right, bottom-left anchored.</summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiElementCounter), root =>
    {
        var rect = Host.Ui.RectTransform.Of(root);
        // Both anchors at the parent's bottom-left corner make AnchoredPosition an offset from
        // that corner.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(WIDTH, HEIGHT);
        var group = root.AddComponent<CanvasGroup>(g =>
        {
            // A counter floats over the board, so it must not take taps meant for what lies under
            // it.
            g.BlocksRaycasts = false;
            g.Interactable = false;
        });
        var picture = BrandLayout.Area(rect, "Picture", 0f, 0f, 0.45f, 1f).GameObject.AddComponent<UiSwitcherObjectiveIcon>(i => i.RaycastTarget = false);
        var text = BrandLayout.Text(BrandLayout.Area(rect, "Count", 0.42f, 0f, 1f, 1f), string.Empty, 58f, BrandPalette.CREAM, UiAlignment.MiddleLeft);
        text.RaycastTarget = false;
        // The overlay's pools are typed on this component as well as on the counter, so the
        // template carries both.
        root.AddComponent<PooledObjectReleaserBase>();
        root.AddComponent<UiElementCounter>(counter =>
        {
            counter.CounterText = text;
            counter.CounterImage = picture;
            counter.CanvasGroup = group;
            counter.RectTransform = rect;
        });
    });
}
