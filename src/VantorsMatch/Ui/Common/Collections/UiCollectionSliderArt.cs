/*
 * Builds the object tree of the collection slider in code and hands its pieces to the component
 * that drives it. Create lays an open look and a locked look over the same area, then attaches
 * UiCollectionSlider with references to both. Reward does the same for one reward icon, and ends
 * by attaching UiReward. Positions are fractions of the parent, from 0 to 1. The class keeps no
 * state: what it builds lives in the objects under the given parent.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Sliders;

namespace VantorsMatch.Ui.Common.Collections;

/// <summary>
/// The drawn collections slider: the target's picture, a bar with "seen / tier" on it, the tier's reward at its end
/// (ticked once filled), the time left under it, and a locked look (the target behind a lock) for a closed event.
/// </summary>
public static class UiCollectionSliderArt
{
    public static UiCollectionSlider Create(RectTransform parent, string name, float xMin, float yMin, float xMax, float yMax, bool tappable)
    {
        var area = BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax);
        var face = BrandLayout.Panel(area, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.82f), 40f);
        // The face takes the taps for the whole slider. The other graphics made here ignore
        // raycasts, so none of them swallows a tap meant for the button.
        face.RaycastTarget = tappable;

        // Spans the whole area so that one switch hides the picture, bar and timer together. The
        // reward has a parent of its own beside it and can be switched separately.
        var sliderParent = BrandLayout.Area(area, "SliderParent", 0f, 0f, 1f, 1f);
        var target = Picture(sliderParent, "CollectionTarget", 0.02f, 0.3f, 0.2f, 0.98f);
        var bar = BrandLayout.Area(sliderParent, "Bar", 0.22f, 0.42f, 0.8f, 0.82f);
        var track = BrandLayout.Area(bar, "Track", 0f, 0f, 1f, 1f);
        BrandLayout.Panel(track, BrandPalette.WithAlpha(BrandPalette.WINE, 0.9f), 22f).RaycastTarget = false;
        // Both x anchors start at 0, an empty bar; the slider below gets this rect as its
        // FillRect.
        var fill = BrandLayout.Area(track, "Fill", 0f, 0f, 0f, 1f);
        // Insets the fill by 5 units on each side, leaving a rim of the track visible: in a track
        // 40 units high the fill is 30 high.
        fill.OffsetMin = new Vector2(5f, 5f);
        fill.OffsetMax = new Vector2(-5f, -5f);
        BrandLayout.Panel(fill, BrandPalette.GOLD, 18f).RaycastTarget = false;
        var amount = BrandLayout.Text(BrandLayout.Area(bar, "Amount", 0f, 0f, 1f, 1f), string.Empty, 34f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        amount.RaycastTarget = false;
        // Not interactable, because the bar only displays progress and must not be dragged by the
        // player.
        var slider = track.GameObject.AddComponent<Slider>(s => { s.FillRect = fill; s.Interactable = false; });
        var controller = bar.GameObject.AddComponent<SliderValueController>(c =>
        {
            c.Slider = slider;
            c.Text = amount;
            c.TextDisplayFormat = TextDisplayFormat.Fraction;
        });
        var timer = BrandLayout.FittedText(BrandLayout.Area(sliderParent, "Timer", 0.22f, 0.04f, 0.8f, 0.4f), string.Empty, 30f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        timer.RaycastTarget = false;

        var rewardParent = BrandLayout.Area(area, "RewardParent", 0.8f, 0.08f, 0.99f, 0.92f);
        var reward = Reward(rewardParent);

        var lockedSlider = BrandLayout.Area(area, "LockedSliderParent", 0f, 0f, 1f, 1f);
        // Same rectangle as the open look's target, so the picture does not jump when the looks
        // are swapped.
        var lockedTarget = Picture(lockedSlider, "LockedTarget", 0.02f, 0.3f, 0.2f, 0.98f);
        // Dims the picture: 150 of 255 is about 59% for red and green, 160 about 63% for blue,
        // while alpha stays full.
        lockedTarget.Color = new Color(150, 150, 160, 255);
        // Overlaps the target's lower right corner: they share x from 0.1 to 0.2 and y from 0.3 to
        // 0.55.
        Picture(lockedSlider, "Lock", 0.1f, 0.15f, 0.24f, 0.55f).TrySetKey(PictureArt.LOCK);
        var lockedTimer = BrandLayout.FittedText(BrandLayout.Area(lockedSlider, "LockedTimer", 0.22f, 0.2f, 0.8f, 0.8f), string.Empty, 32f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        lockedTimer.RaycastTarget = false;
        // Both locked parents start inactive, so a new slider shows its open look until something
        // switches it.
        lockedSlider.GameObject.SetActive(false);
        var lockedReward = BrandLayout.Area(area, "LockedRewardParent", 0.8f, 0.08f, 0.99f, 0.92f);
        Picture(lockedReward, "Lock", 0.1f, 0.1f, 0.9f, 0.9f).TrySetKey(PictureArt.LOCK);
        lockedReward.GameObject.SetActive(false);

        // Stays null for a slider that is not tappable, so users of the component's Button must
        // allow for that.
        Button? button = null;
        if (tappable)
        {
            button = area.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        }
        return area.GameObject.AddComponent<UiCollectionSlider>(s =>
        {
            s.Button = button;
            s.SliderParent = sliderParent.GameObject;
            s.LockedSliderParent = lockedSlider.GameObject;
            s.Slider = controller;
            s.CollectionTargetImage = target;
            s.LockedCollectionTargetImage = lockedTarget;
            s.TimerText = timer;
            s.LockedTimerText = lockedTimer;
            s.RewardParent = rewardParent.GameObject;
            s.LockedRewardParent = lockedReward.GameObject;
            s.UiReward = reward;
        });
    }

    /// <summary>A reward icon in the collections' look: the picture, its amount or duration on a banner, a tick once earned.</summary>
    public static UiReward Reward(RectTransform area)
    {
        var image = Picture(area, "RewardImage", 0.05f, 0.15f, 0.95f, 0.95f);
        // Groups the banner, the plain amount and the infinity sign so they can be hidden at once;
        // the image and the tick hang on the area itself and stay.
        var children = BrandLayout.Area(area, "RewardChildren", 0f, 0f, 1f, 1f);
        var banner = BrandLayout.Area(children, "Banner", 0f, 0f, 1f, 0.34f);
        BrandLayout.Panel(banner, BrandPalette.EMBER, 14f).RaycastTarget = false;
        var bannerText = BrandLayout.Text(BrandLayout.Area(banner, "Amount", 0f, 0f, 1f, 1f), string.Empty, 28f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        bannerText.RaycastTarget = false;
        // Covers nearly the same bottom strip as the banner (0.36 against 0.34 high). Both texts
        // start empty, and filling both would print one over the other.
        var standalone = BrandLayout.Text(BrandLayout.Area(children, "StandaloneAmount", 0f, 0f, 1f, 0.36f), string.Empty, 30f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        standalone.RaycastTarget = false;
        var infinite = BrandLayout.Text(BrandLayout.Area(children, "Infinite", 0.55f, 0.6f, 1f, 1f), "\u221e", 34f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        infinite.RaycastTarget = false;
        infinite.GameObject.SetActive(false);
        var tick = Picture(area, "Checkmark", 0.25f, 0.2f, 0.85f, 0.8f);
        tick.TrySetKey(PictureArt.TICK);
        tick.GameObject.SetActive(false);
        return area.GameObject.AddComponent<UiReward>(r =>
        {
            r.RewardImage = image;
            r.RewardChildren = children.GameObject;
            r.RewardBanner = banner.GameObject;
            r.RewardBannerAmountText = bannerText;
            r.RewardStandaloneAmountText = standalone;
            r.RewardInfinite = infinite.GameObject;
            r.CheckmarkImage = tick.GameObject;
        });
    }

    /// <summary>
    /// Leaves the picture without a key; callers set one here or later through the component that
    /// holds it.
    /// </summary>
    private static DrawnPicture Picture(RectTransform parent, string name, float xMin, float yMin, float xMax, float yMax) =>
        BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax).GameObject.AddComponent<DrawnPicture>(p => p.RaycastTarget = false);
}
