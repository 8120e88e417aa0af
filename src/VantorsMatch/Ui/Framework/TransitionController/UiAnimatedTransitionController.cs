using Host.Tasks;

namespace VantorsMatch.Ui.Framework.TransitionController;

/// <summary>Plays the element animator forwards to come in and backwards to go, with the scrolling background when there is one.</summary>
public sealed class UiAnimatedTransitionController : UiTransitionController
{
    public UiElementAnimator? Transition { get; set; }

    public UiScrollingBackgroundAnimator? Background { get; set; }

    public override Task TransitionInAsync() => Play(backwards: false);

    public override Task TransitionOutAsync() => Play(backwards: true);

    private Task Play(bool backwards)
    {
        var transition = Transition ?? throw new InvalidOperationException(nameof(UiAnimatedTransitionController) + " on `" + GameObject.Name + "` has no element animator.");
        transition.InitializeStartPositions();
        var token = DestroyCancellationToken;
        var elements = transition.PlayTransition(backwards, token);
        return Background == null ? elements : UiTasks.WhenAll(elements, Background.PlayTransition(backwards, token));
    }
}
