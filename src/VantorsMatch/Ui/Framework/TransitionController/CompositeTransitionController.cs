/*
 * Passes one transition call on to a list of controllers and joins their tasks into one.
 */
using Host.Tasks;

namespace VantorsMatch.Ui.Framework.TransitionController;

/// <summary>Plays several controllers side by side; done when the last is done.</summary>
public sealed class CompositeTransitionController : UiTransitionController
{
    public List<UiTransitionController> Controllers { get; set; } = new();

    public override Task TransitionInAsync() => All(static controller => controller.TransitionInAsync());

    public override Task TransitionOutAsync() => All(static controller => controller.TransitionOutAsync());

    private Task All(Func<UiTransitionController, Task> play)
    {
        var tasks = new Task[Controllers.Count];
        for (var i = 0; i < tasks.Length; i++)
        {
            // Each controller is started in list order without waiting for the one before, so the
            // motions overlap; an empty list hands WhenAll an empty array.
            tasks[i] = play(Controllers[i]);
        }
        return UiTasks.WhenAll(tasks);
    }
}
