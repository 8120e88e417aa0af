using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>The stage screen: the bar across the top of the hub, shown in build mode only.</summary>
public sealed class UiStageScreenView : UiElementView, IUiStageScreenView
{
    public UiWorldProgressView? Progress { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiStageScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();
        var content = BrandLayout.Area(rect, "Content", 0f, 0f, 1f, 1f);
        // Right of the build mode's back button, under the top bar.
        var area = BrandLayout.Area(content, "StageProgress", 0.29f, 0.77f, 0.98f, 0.835f);
        var bar = UiWorldProgressView.Build(area);
        area.GameObject.AddComponent<UiWorldProgressViewAudio>();
        root.AddComponent<UiStageScreenView>(view => view.Progress = bar);
    });

    /// <summary>Switches the whole screen's content on or off.</summary>
    public void SetVisible(bool visible) => Transform.GetChild(0).GameObject.SetActive(visible);
}
