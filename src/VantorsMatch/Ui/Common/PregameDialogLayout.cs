/*
 * Builds shared dialog parts under a parent the caller supplies and keeps no state of its own.
 * Frame creates the body, banner and meter and returns them with an empty title for the caller to
 * fill. Boosters adds a titled row inside a body, such as the one from Frame, and returns the row
 * empty, ready for the caller's booster views.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Difficulty;

namespace VantorsMatch.Ui.Common;

/// <summary>The layout the pre-game dialogs share, the level's and the challenge stage's: their frame and their boosters' row.</summary>
public static class PregameDialogLayout
{
    /// <summary>The pre-game dialogs' frame: the body in the difficulty colour with its cream inside, the banner with its title, and the difficulty meter.</summary>
    public static (RectTransform Body, Image BodyFace, RectTransform Banner, Image BannerFace, Label Title, UiDifficultyMeter Meter) Frame(RectTransform parent, string titleName)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var body = BrandLayout.Area(parent, "Body", 0.06f, 0.2f, 0.94f, 0.72f);
        var bodyFace = BrandLayout.Panel(body, BrandPalette.AMBER, 56f);
        bodyFace.GameObject.AddComponent<UiDifficultyColorView>();
        var inner = BrandLayout.Panel(BrandLayout.Area(body, "Inner", 0.03f, 0.03f, 0.97f, 0.9f), BrandPalette.CREAM, 44f);
        // Taps on the inside end here instead of reaching whatever lies behind the dialog.
        inner.RaycastTarget = true;

        var banner = BrandLayout.Area(parent, "Banner", 0.14f, 0.735f, 0.86f, 0.81f);
        var bannerFace = BrandLayout.Panel(banner, BrandPalette.WINE, 44f);
        bannerFace.GameObject.AddComponent<UiDifficultyColorView>();
        bannerFace.RaycastTarget = false;
        var title = BrandLayout.Shadowed(BrandLayout.Area(banner, titleName, 0f, 0f, 1f, 1f), string.Empty, 82f, BrandPalette.CREAM, UiAlignment.MiddleCenter);

        // Equal minimum and maximum anchors make the slot a point, just under the body's top edge
        // at 0.72; the meter keeps its own size and is shrunk to 70 per cent by the slot's scale.
        var meterSlot = BrandLayout.Area(parent, "DifficultyMeterSlot", 0.5f, 0.695f, 0.5f, 0.695f);
        meterSlot.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var meter = GameObject.Instantiate(UiDifficultyMeter.CreateTemplate(), meterSlot.Transform).GetComponent<UiDifficultyMeter>()!;
        return (body, bodyFace, banner, bannerFace, title, meter);
    }

    /// <summary>The boosters' titled row between the given heights of the body.</summary>
    public static (RectTransform Area, RectTransform Row) Boosters(RectTransform body, float yMin, float yMax)
    {
        var boosterArea = BrandLayout.Area(body, "Boosters", 0.05f, yMin, 0.95f, yMax);
        var boosterTitle = BrandLayout.Localized(BrandLayout.Area(boosterArea, "Title", 0f, 0.82f, 1f, 1.02f), nameof(LocalizationTableType.HubStrings),
            "Pregame_SelectBoosters", 40f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        boosterTitle.RaycastTarget = false;
        // Fills the area up to 0.82, where the title begins.
        var boosterRow = BrandLayout.Area(boosterArea, "BoosterLayoutGroup", 0f, 0f, 1f, 0.82f);
        boosterRow.GameObject.AddComponent<HorizontalLayoutGroup>(layout =>
        {
            layout.Spacing = 50f;
            layout.ChildAlignment = UiAlignment.MiddleCenter;
            // The layout only places the children and leaves their sizes alone: two boosters 200
            // wide take 450 with the spacing and sit centred in the row.
            layout.ChildControlWidth = false;
            layout.ChildControlHeight = false;
            layout.ChildForceExpandWidth = false;
            layout.ChildForceExpandHeight = false;
        });
        return (boosterArea, boosterRow);
    }
}
