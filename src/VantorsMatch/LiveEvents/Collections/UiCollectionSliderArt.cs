using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Sliders;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>
/// The drawn collections slider: the target's picture, a bar with "seen / tier" on it, the tier's reward at its end
/// (ticked once filled), the time left under it, and a locked look (the target behind a lock) for a closed event.
/// The compact form stacks the same parts into a small card: the target and the reward side by side, under them the
/// amount over a thin bar, and the time left at the bottom.
/// </summary>
public static class UiCollectionSliderArt
{
    // Each part's place as fractions of the slider's area (x min, y min, x max, y max; y up), and the texts' sizes.
    private static readonly Layout Wide = new(
        Target: new(0.02f, 0.3f, 0.2f, 0.98f), Lock: new(0.1f, 0.15f, 0.24f, 0.55f), Bar: new(0.22f, 0.42f, 0.8f, 0.82f), Amount: new(0.22f, 0.42f, 0.8f, 0.82f),
        Timer: new(0.22f, 0.04f, 0.8f, 0.4f), LockedTimer: new(0.22f, 0.2f, 0.8f, 0.8f), Reward: new(0.8f, 0.08f, 0.99f, 0.92f),
        AmountSize: 34f, TimerSize: 30f, LockedTimerSize: 32f, TrackRadius: 22f);

    // The card is too narrow for the amount to sit on the bar: over the gold fill the cream text is lost, so it sits
    // above a thin bar, on the card's dark face.
    private static readonly Layout Compact = new(
        Target: new(0.05f, 0.5f, 0.45f, 0.96f), Lock: new(0.25f, 0.52f, 0.45f, 0.74f), Bar: new(0.08f, 0.2f, 0.92f, 0.31f), Amount: new(0.04f, 0.31f, 0.96f, 0.5f),
        Timer: new(0.04f, 0.02f, 0.96f, 0.2f), LockedTimer: new(0.04f, 0.04f, 0.96f, 0.46f), Reward: new(0.55f, 0.5f, 0.95f, 0.96f),
        AmountSize: 28f, TimerSize: 26f, LockedTimerSize: 28f, TrackRadius: 10f);

    public static UiCollectionSlider Create(RectTransform parent, string name, float xMin, float yMin, float xMax, float yMax, bool tappable,
        bool compact = false)
    {
        var layout = compact ? Compact : Wide;
        var area = BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax);
        var face = BrandLayout.Panel(area, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.82f), compact ? 30f : 40f);
        face.RaycastTarget = tappable;

        var sliderParent = BrandLayout.Area(area, "SliderParent", 0f, 0f, 1f, 1f);
        var target = Picture(sliderParent, "CollectionTarget", layout.Target);
        var bar = Place(sliderParent, "Bar", layout.Bar);
        var track = BrandLayout.Area(bar, "Track", 0f, 0f, 1f, 1f);
        BrandLayout.Panel(track, BrandPalette.WithAlpha(BrandPalette.WINE, 0.9f), layout.TrackRadius).RaycastTarget = false;
        var fill = BrandLayout.Area(track, "Fill", 0f, 0f, 0f, 1f);
        fill.OffsetMin = new Vector2(5f, 5f);
        fill.OffsetMax = new Vector2(-5f, -5f);
        BrandLayout.Panel(fill, BrandPalette.GOLD, layout.TrackRadius - 4f).RaycastTarget = false;
        var amount = BrandLayout.Text(Place(sliderParent, "Amount", layout.Amount), string.Empty, layout.AmountSize, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        amount.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>(s => { s.FillRect = fill; s.Interactable = false; });
        var controller = bar.GameObject.AddComponent<SliderValueController>(c =>
        {
            c.Slider = slider;
            c.Text = amount;
            c.TextDisplayFormat = TextDisplayFormat.Fraction;
        });
        var timer = BrandLayout.FittedText(Place(sliderParent, "Timer", layout.Timer), string.Empty, layout.TimerSize, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        timer.RaycastTarget = false;

        var rewardParent = Place(area, "RewardParent", layout.Reward);
        var reward = Reward(rewardParent);

        var lockedSlider = BrandLayout.Area(area, "LockedSliderParent", 0f, 0f, 1f, 1f);
        var lockedTarget = Picture(lockedSlider, "LockedTarget", layout.Target);
        lockedTarget.Color = new Color(150, 150, 160, 255);
        Picture(lockedSlider, "Lock", layout.Lock).TrySetKey(PictureArt.LOCK);
        var lockedTimer = BrandLayout.FittedText(Place(lockedSlider, "LockedTimer", layout.LockedTimer), string.Empty, layout.LockedTimerSize, BrandPalette.CREAM,
            UiAlignment.MiddleCenter);
        lockedTimer.RaycastTarget = false;
        lockedSlider.GameObject.SetActive(false);
        var lockedReward = Place(area, "LockedRewardParent", layout.Reward);
        Picture(lockedReward, "Lock", 0.1f, 0.1f, 0.9f, 0.9f).TrySetKey(PictureArt.LOCK);
        lockedReward.GameObject.SetActive(false);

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
        var children = BrandLayout.Area(area, "RewardChildren", 0f, 0f, 1f, 1f);
        var banner = BrandLayout.Area(children, "Banner", 0f, 0f, 1f, 0.34f);
        BrandLayout.Panel(banner, BrandPalette.EMBER, 14f).RaycastTarget = false;
        var bannerText = BrandLayout.Text(BrandLayout.Area(banner, "Amount", 0f, 0f, 1f, 1f), string.Empty, 28f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        bannerText.RaycastTarget = false;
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

    private static DrawnPicture Picture(RectTransform parent, string name, float xMin, float yMin, float xMax, float yMax) =>
        BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax).GameObject.AddComponent<DrawnPicture>(p => p.RaycastTarget = false);

    private static DrawnPicture Picture(RectTransform parent, string name, Spot place) =>
        Picture(parent, name, place.XMin, place.YMin, place.XMax, place.YMax);

    private static RectTransform Place(RectTransform parent, string name, Spot place) =>
        BrandLayout.Area(parent, name, place.XMin, place.YMin, place.XMax, place.YMax);

    private readonly record struct Spot(float XMin, float YMin, float XMax, float YMax);

    private sealed record Layout(Spot Target, Spot Lock, Spot Bar, Spot Amount, Spot Timer, Spot LockedTimer, Spot Reward, float AmountSize, float TimerSize,
        float LockedTimerSize, float TrackRadius);
}
