using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Objectives;
using VantorsMatch.Ui.Common.Widgets;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>
/// The drawn parts the level-end dialogs share: the extra-moves icon in its plain and its rayed look, the loss items,
/// the consequence panels with their texts, and the small widget of an objective.
/// </summary>
public static class LevelEndArt
{
    /// <summary>The string table of the level-end dialogs' texts.</summary>
    public const string STRINGS_TABLE = "LevelEndStrings";
    public const int RAYS = 8;

    /// <summary>The side of a loss item, in canvas units.</summary>
    public const float LOSS_ITEM_SIZE = 120f;

    public static readonly Color GREEN = new(86, 196, 108, 255);

    /// <summary>The icon of a number of extra moves: a coin-like disc, rays behind it for the bigger offers, a check once used.</summary>
    public static ExtraMovesIcon ExtraMovesIcon(RectTransform parent, string name, float xMin, float yMin, float xMax, float yMax)
    {
        var area = BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax);
        var rays = BrandLayout.Area(area, "Rays", -0.25f, -0.25f, 1.25f, 1.25f);
        for (var i = 0; i < RAYS; i++)
        {
            var ray = BrandLayout.Area(rays, "Ray" + i, 0.44f, 0f, 0.56f, 1f);
            ray.Transform.LocalRotation = HostMath.Euler(0f, 0f, i * 180f / RAYS);
            BrandLayout.Panel(ray, BrandPalette.WithAlpha(BrandPalette.GOLD, 0.75f), 12f).RaycastTarget = false;
        }
        var rim = BrandLayout.Panel(BrandLayout.Area(area, "Rim", 0f, 0f, 1f, 1f), BrandPalette.EMBER, 999f);
        rim.RaycastTarget = false;
        var face = BrandLayout.Area(area, "Face", 0.08f, 0.08f, 0.92f, 0.92f);
        var image = BrandLayout.Panel(face, BrandPalette.AMBER, 999f);
        image.RaycastTarget = false;
        var text = BrandLayout.Shadowed(BrandLayout.Area(area, "Amount", 0f, 0f, 1f, 1f), string.Empty, 64f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        text.RaycastTarget = false;
        var check = Check(area);
        return area.GameObject.AddComponent<ExtraMovesIcon>(icon =>
        {
            icon.Image = image;
            icon.Text = text;
            icon.RaysGo = rays.GameObject;
            icon.CheckmarkGo = check;
        });
    }

    /// <summary>A green disc with a white tick, hidden until shown.</summary>
    public static GameObject Check(RectTransform parent)
    {
        var check = BrandLayout.Area(parent, "Checkmark", 0.1f, 0.1f, 0.9f, 0.9f);
        BrandLayout.Panel(check, GREEN, 999f).RaycastTarget = false;
        var shortStroke = BrandLayout.Area(check, "Short", 0.24f, 0.36f, 0.46f, 0.48f);
        shortStroke.Transform.LocalRotation = HostMath.Euler(0f, 0f, -45f);
        BrandLayout.Panel(shortStroke, Color.White, 6f).RaycastTarget = false;
        var longStroke = BrandLayout.Area(check, "Long", 0.36f, 0.42f, 0.8f, 0.54f);
        longStroke.Transform.LocalRotation = HostMath.Euler(0f, 0f, 45f);
        BrandLayout.Panel(longStroke, Color.White, 6f).RaycastTarget = false;
        check.GameObject.SetActive(false);
        return check.GameObject;
    }

    /// <summary>A thing to be lost: its picture, a red cross over it and the amount under it.</summary>
    public static UiLossItem LossItem(RectTransform parent, string name, float xMin, float yMin, float xMax, float yMax)
    {
        var area = BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax);
        BrandLayout.Panel(area, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.5f), 28f).RaycastTarget = false;
        var picture = BrandLayout.Area(area, "LossImage", 0.15f, 0.3f, 0.85f, 0.95f).GameObject.AddComponent<DrawnPicture>(p => p.RaycastTarget = false);
        var cross = BrandLayout.Area(area, "Cross", 0.1f, 0.25f, 0.9f, 1f);
        foreach (var degrees in new[] { 45f, -45f })
        {
            var stroke = BrandLayout.Area(cross, "Stroke", 0.45f, -0.05f, 0.55f, 1.05f);
            stroke.Transform.LocalRotation = HostMath.Euler(0f, 0f, degrees);
            BrandLayout.Panel(stroke, new Color(226, 48, 60, 230), 6f).RaycastTarget = false;
        }
        var amount = BrandLayout.Shadowed(BrandLayout.Area(area, "LossAmount", 0f, 0f, 1f, 0.3f), string.Empty, 44f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        amount.RaycastTarget = false;
        var item = area.GameObject.AddComponent<UiLossItem>(i =>
        {
            i.CrossImage = cross.GameObject;
            i.LossImage = picture;
            i.LossAmountText = amount;
        });
        area.GameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// A consequence panel over the parent's area: its wrapped text from the level-end table and, but for the main
    /// panel, two loss items under it. Made hidden; the consequence presenter shows it.
    /// </summary>
    public static UiConsequencePanel ConsequencePanel(RectTransform parent, ConsequenceType type, string entry, float textYMin = 0.55f)
    {
        var area = BrandLayout.Area(parent, type + "Panel", 0f, 0f, 1f, 1f);
        var content = BrandLayout.Area(area, "Content", 0f, 0f, 1f, 1f);
        var text = BrandLayout.Text(BrandLayout.Area(content, "Text", 0.05f, textYMin, 0.95f, 1f), string.Empty, 48f, BrandPalette.CREAM,
            UiAlignment.MiddleCenter, wrap: true);
        text.RaycastTarget = false;
        UiLossItem? primary = null;
        UiLossItem? secondary = null;
        if (type != ConsequenceType.Default)
        {
            // A consequence pops in as the presenter shows it; the dialog's main panel is there from the start.
            content.GameObject.AddComponent<QuitConsequenceAnimation>();
            ConsequenceFace(content, type);
            // As wide as two steps of the staircase, in the middle, so one item or two stand centred.
            var row = BrandLayout.Area(content, "LossItems", 0.5f, 0.02f, 0.5f, 0.52f);
            row.SizeDelta = new Vector2(LOSS_ITEM_SIZE * 1.75f, 0f);
            // The items hang from their centres: the insets move the staircase's first step inside the row.
            row.GameObject.AddComponent<StairsLayoutGroup>(stairs =>
            {
                stairs.XOffset = LOSS_ITEM_SIZE * 1.5f;
                stairs.Padding = new Insets(0f, LOSS_ITEM_SIZE * 0.5f, 0f, -LOSS_ITEM_SIZE * 0.5f);
            });
            primary = LossItem(row, "PrimaryLossItem", 0f, 0f, 0f, 0f);
            secondary = LossItem(row, "SecondaryLossItem", 0f, 0f, 0f, 0f);
            foreach (var item in new[] { primary, secondary })
            {
                RectTransform.Of(item.GameObject).SizeDelta = new Vector2(LOSS_ITEM_SIZE, LOSS_ITEM_SIZE);
            }
        }
        var panel = area.GameObject.AddComponent<UiConsequencePanel>(p =>
        {
            p.SetConsequenceType(type);
            p.SetPrimaryLossItem(primary);
            p.SetSecondaryLossItem(secondary);
            p.SetLocalizedTextComponent(text);
            p.SetLocalizedEntry(STRINGS_TABLE, entry);
        });
        area.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>The widget of a lost objective: its picture and the amount left.</summary>
    public static GameObjectTemplate Objective() => new("UiObjective", root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(150f, 150f);
        BrandLayout.Panel(BrandLayout.Area(rect, "Back", 0f, 0f, 1f, 1f), BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.5f), 30f).RaycastTarget = false;
        var picture = BrandLayout.Area(rect, "Image", 0.12f, 0.28f, 0.88f, 0.95f).GameObject.AddComponent<DrawnPicture>(p => p.RaycastTarget = false);
        // The board's own goal pictures, as the top bar draws them; the drawn picture stays for keys of the common art.
        BrandLayout.Area(rect, "ObjectiveIcon", 0.12f, 0.28f, 0.88f, 0.95f).GameObject.AddComponent<UiSwitcherObjectiveIcon>(i => i.RaycastTarget = false);
        var amount = BrandLayout.Shadowed(BrandLayout.Area(rect, "Amount", 0f, 0f, 1f, 0.34f), string.Empty, 44f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        root.AddComponent<UiObjectiveBase>(o =>
        {
            o.ObjectiveImage = picture;
            o.ObjectiveAmountText = amount;
        });
    });

    // A picture of what a consequence takes, drawn beside the loss items' row so an empty row still reads.
    private static void ConsequenceFace(RectTransform area, ConsequenceType type)
    {
        var kind = type switch
        {
            ConsequenceType.Lives => HudIconKind.Heart,
            ConsequenceType.Streak => HudIconKind.Infinite,
            _ => (HudIconKind?)null,
        };
        if (kind is not { } shown)
        {
            return;
        }
        BrandLayout.Area(area, "Icon", 0.36f, 0.06f, 0.64f, 0.5f).GameObject.AddComponent<HudIcon>(icon =>
        {
            icon.Kind = shown;
            icon.RaycastTarget = false;
        });
    }
}
