/*
 * Supplies game states whose behaviour a test can script. All states built on one StateScript
 * write to the same journal, which therefore shows the order of exits and entries across a
 * transition, and whether input was blocked at each.
 */
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Input;

namespace VantorsMatch.Tests.Foundation.GameStates;

/// <summary>What the test states do: a journal of their calls, and per state optional work on entry and exit.</summary>
internal sealed class StateScript
{
    public List<string> Journal { get; } = new();

    /// <summary>
    /// A state without an entry here does nothing on entering. The work is awaited, so a task left
    /// unfinished holds the transition open.
    /// </summary>
    public Dictionary<GameStateId, Func<ParameterCollection, Task>> OnEnter { get; } = new();

    public Dictionary<GameStateId, Func<Task>> OnExit { get; } = new();
}

internal abstract class ScriptedState(StateScript script, InputBlockerService blocker) : GameState
{
    public override async Task EnterAsync(ParameterCollection parameters, GameStateId previousGameStateId)
    {
        // The line is written before the work runs, so it is there even if that work fails or
        // never ends. Example: "enter Menu after Boot (blocked)".
        script.Journal.Add($"enter {GameStateId} after {previousGameStateId}{Blocked()}");
        if (script.OnEnter.TryGetValue(GameStateId, out var work))
        {
            await work(parameters);
        }
    }

    public override async Task ExitAsync(GameStateId nextGameStateId)
    {
        script.Journal.Add($"exit {GameStateId} before {nextGameStateId}{Blocked()}");
        if (script.OnExit.TryGetValue(GameStateId, out var work))
        {
            await work();
        }
    }

    /// <summary>
    /// Asks the blocker at the moment of the call, so the mark tells the state of input when the
    /// entry or exit began.
    /// </summary>
    private string Blocked() => blocker.InputIsBlocked() ? " (blocked)" : string.Empty;
}

/// <summary>
/// The concrete states differ in their id alone, which is both the name in the journal and the key
/// to the scripted work.
/// </summary>
internal sealed class BootState(StateScript script, InputBlockerService blocker) : ScriptedState(script, blocker)
{
    public override GameStateId GameStateId => GameStateId.Boot;
}

internal sealed class MenuState(StateScript script, InputBlockerService blocker) : ScriptedState(script, blocker)
{
    public override GameStateId GameStateId => GameStateId.Menu;
}

internal sealed class SwitcherState(StateScript script, InputBlockerService blocker) : ScriptedState(script, blocker)
{
    public override GameStateId GameStateId => GameStateId.Switcher;
}

internal sealed class HubState(StateScript script, InputBlockerService blocker) : ScriptedState(script, blocker)
{
    public override GameStateId GameStateId => GameStateId.Hub;
}
