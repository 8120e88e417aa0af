using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common.Collections;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>The collections event's slider in the hub; a tap on it raises <see cref="OnCollectionSliderClicked"/>.</summary>
public sealed class UiCollectionsHubView : Component
{
    private readonly Action _clicked;

    public UiCollectionsHubView()
    {
        _clicked = () => OnCollectionSliderClicked?.Invoke();
    }

    public event Action? OnCollectionSliderClicked;

    public UiCollectionSlider? Slider { get; set; }

    public static UiCollectionsHubView Create(RectTransform parent)
    {
        var area = RectTransform.Create("UiCollectionsHubView", parent.Transform);
        area.StretchToParent();
        var slider = UiCollectionSliderArt.Create(area, "CollectionSlider", 0.04f, 0.665f, 0.66f, 0.735f, tappable: true);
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
