/*
 * Builds the transition's object: a stretched root with a canvas group, a backdrop, a logo and a
 * fade controller set to half a second each way. It only assembles and configures; running the
 * fade is left to the components it adds.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.TransitionController;

namespace VantorsMatch.Ui.Common;

/// <summary>A full-screen transition that fades the brand's warm backdrop in and out; kept as a model for new transitions.</summary>
[AssetKey("UI/UIExampleAnimationTransition")]
public sealed class UiExampleAnimationTransition : UiTransitionHandle
{
    public const float FADE_SECONDS = 0.5f;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiExampleAnimationTransition), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        // The backdrop takes pointer hits, so taps do not reach what lies behind it.
        BrandLayout.Backdrop(rect).RaycastTarget = true;
        BrandLayout.Logo(rect, 0.4f, 0.6f);
        root.AddComponent<UiAlphaFadeTransitionController>(fade =>
        {
            fade.TransitionInDurationSeconds = FADE_SECONDS;
            fade.TransitionOutDurationSeconds = FADE_SECONDS;
        });
        root.AddComponent<UiTransition>();
    });
}
