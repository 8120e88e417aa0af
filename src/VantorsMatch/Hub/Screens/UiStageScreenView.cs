using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>The stage line drawn by code, under the world's banner; it catches no pointer.</summary>
public sealed class UiStageScreenView : UiElementView, IUiStageScreenView
{
    public Label? Progress { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiStageScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();
        var area = BrandLayout.Area(rect, "StageProgress", 0.3f, 0.785f, 0.7f, 0.825f);
        BrandLayout.Panel(area, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.55f), 30f).RaycastTarget = false;
        var label = BrandLayout.Text(area, string.Empty, 38f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        root.AddComponent<UiStageScreenView>(view => view.Progress = label);
    });

    public void SetProgress(string text)
    {
        if (Progress != null)
        {
            Progress.Text = text;
        }
    }
}
