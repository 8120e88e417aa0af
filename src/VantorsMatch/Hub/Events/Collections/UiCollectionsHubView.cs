using System.Numerics;
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Collections;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>The collections event's slider in the hub; a tap on it raises <see cref="OnCollectionSliderClicked"/>.</summary>
public sealed class UiCollectionsHubView : Component
{
    /// <summary>The slider's card, in canvas units.</summary>
    public const float WIDTH = 172f;

    public const float HEIGHT = 188f;

    /// <summary>The card's top left corner, as parts of the safe area (y up from its bottom).</summary>
    public const float LEFT = 0.133f;

    public const float TOP = 0.826f;

    private readonly Action _clicked;

    public UiCollectionsHubView()
    {
        _clicked = () => OnCollectionSliderClicked?.Invoke();
    }

    public event Action? OnCollectionSliderClicked;

    public UiCollectionSlider? Slider { get; set; }

    /// <remarks>
    /// A small card under the world's name, left of the middle of the view: the one place that no plot of the view the
    /// hub opens on reaches in any world, at its first stage or once pieces stand tall, and no card the build flow gives
    /// a plot, the side icons' columns below it, the world's arrows or the top bar.
    /// </remarks>
    public static UiCollectionsHubView Create(RectTransform parent)
    {
        var area = RectTransform.Create("UiCollectionsHubView", parent.Transform);
        area.StretchToParent();
        var safeArea = area.CreateChild("CollectionSliderSafeArea");
        safeArea.StretchToParent();
        safeArea.GameObject.AddComponent<VantorsMatch.Ui.Common.Widgets.SafeAreaUpdater>();
        var slider = UiCollectionSliderArt.Create(safeArea, "CollectionSlider", LEFT, TOP, LEFT, TOP, tappable: true, compact: true);
        var card = RectTransform.Of(slider.GameObject);
        card.Pivot = new Vector2(0f, 1f);
        card.SizeDelta = new Vector2(WIDTH, HEIGHT);
        card.AnchoredPosition = Vector2.Zero;
        return area.GameObject.AddComponent<UiCollectionsHubView>(view => view.Slider = slider);
    }

    public void ShowCollections(bool active) => Slider?.GameObject.SetActive(active);

    public bool IsShowingCollections => Slider is { GameObject.ActiveSelf: true };

    public void InitializeSlider(int maximum, int start) => Slider?.InitializeSlider(0, maximum, start);

    public void SetRewardState(UiRewardState state, IReward reward, string? sprite, TimeStringService timeStrings) =>
        Slider?.SetRewardState(state, reward, sprite, timeStrings);

    public void SetRewardStateAsChest(UiRewardState state, string? sprite) => Slider?.SetRewardStateAsChest(state, sprite);

    public void SetRewardSliderTargetSprite(string? sprite) => Slider?.SetTargetSprite(sprite);

    protected override void OnEnable()
    {
        if (Slider != null)
        {
            Slider.OnButtonClicked += _clicked;
        }
    }

    protected override void OnDisable()
    {
        if (Slider != null)
        {
            Slider.OnButtonClicked -= _clicked;
        }
    }
}
