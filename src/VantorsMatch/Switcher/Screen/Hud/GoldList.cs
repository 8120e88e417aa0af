using System.Globalization;
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>A row of gold pieces, one per <see cref="GoldPieceThreshold"/> of the amount, and the amount written beside them.</summary>
public sealed class GoldList : Component
{
    public const int DEFAULT_THRESHOLD = 33;

    public GameObjectTemplate GoldPrefab { get; set; } = GoldPiece();

    public Transform? GoldListParent { get; set; }

    public Label? GoldAmountText { get; set; }

    public int GoldPieceThreshold { get; set; } = DEFAULT_THRESHOLD;

    /// <summary>One drawn gold coin, laid out by the row's layout group.</summary>
    public static GameObjectTemplate GoldPiece() => new("GoldPiece", root =>
    {
        RectTransform.Of(root).SizeDelta = new Vector2(60f, 60f);
        root.AddComponent<LayoutElement>(e =>
        {
            e.PreferredWidth = 60f;
            e.PreferredHeight = 60f;
        });
        root.AddComponent<HudIcon>(icon =>
        {
            icon.Kind = HudIconKind.Gold;
            icon.RaycastTarget = false;
        });
    });

    public void SetGoldAmount(int goldAmount)
    {
        var parent = GoldListParent ?? Transform;
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            parent.GetChild(i).GameObject.Destroy();
        }
        // The destroyed pieces go at the end of the phase; new ones come after them in the row.
        var pieces = GoldPieceThreshold == 0 ? 0 : goldAmount / GoldPieceThreshold;
        for (var i = 0; i < pieces; i++)
        {
            GameObject.Instantiate(GoldPrefab, parent);
        }
        if (GoldAmountText != null)
        {
            GoldAmountText.Text = goldAmount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
