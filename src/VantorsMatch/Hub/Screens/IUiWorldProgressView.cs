using Host.Drawing;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Hub.Screens;

/// <summary>The stage bar: world name and icon, the points against the last requirement, ticks and the final reward.</summary>
public interface IUiWorldProgressView
{
    /// <summary>A reward button was pressed: the stage index, or -1 for the bar itself, and the rectangle to point at.</summary>
    event Action<int, RectTransform?>? OnRewardPreviewButtonClicked;

    event Action? OnProgressBarButtonClicked;

    void UpdateWorldName(string worldName);

    void UpdateWorldSprite(Sprite? sprite);

    /// <summary>The bar jumps to the points; a running animation stops.</summary>
    void SetPoints(int points);

    Task UpdatePoints(int points, CancellationToken cancellationToken);

    void UpdatePositivePreviewPoints(int positivePoints);

    void UpdateMaxValue(int maxValue);

    void UpdateRewardCheckpoints(IReadOnlyList<int> valueCheckpoints);

    RectTransform GetRectTransform();

    void MarkFinalRewardComplete(bool complete);

    Transform GetRewardTicksParent();

    RectTransform GetRewardPreviewButtonRectTransform();
}
