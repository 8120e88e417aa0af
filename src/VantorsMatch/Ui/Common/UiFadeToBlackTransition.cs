using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.TransitionController;

namespace VantorsMatch.Ui.Common;

/// <summary>The full-screen fade to black between game states.</summary>
[AssetKey("UI/UIFadeToBlackTransition")]
public sealed class UiFadeToBlackTransition : UiTransitionHandle
{
    public const float FADE_SECONDS = 0.35f;

    /// <summary>A black that fades over everything; while there it takes every tap, so nothing behind it can be pressed.</summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiFadeToBlackTransition), root =>
    {
        RectTransform.Of(root).StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Image>().Color = Color.Black;
        root.AddComponent<UiAlphaFadeTransitionController>(fade =>
        {
            fade.TransitionInDurationSeconds = FADE_SECONDS;
            fade.TransitionOutDurationSeconds = FADE_SECONDS;
        });
        root.AddComponent<UiTransition>();
    });
}
