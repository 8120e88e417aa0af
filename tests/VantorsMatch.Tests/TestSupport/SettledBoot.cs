using Host.Loop;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A boot in its window as a player goes through it: each dialog answered once it takes input, and the moment the boot has settled.</summary>
internal static class SettledBoot
{
    /// <summary>
    /// Whether the boot has handed over to the board, the menu or the hub (given in <paramref name="state"/>) and its
    /// transition has lifted; on the board and in the menu, once every tween has ended too (the hub's first story
    /// dialog keeps its tweens running until it is read).
    /// </summary>
    public static bool IsSettled(MainLoop loop, RootLifetimeScope? root, out GameStateId state)
    {
        state = GameStateId.Boot;
        if (root is not { IsBuilt: true })
        {
            return false;
        }
        state = root.Container.Resolve<IGameStateService>().CurrentGameStateId;
        return state is GameStateId.Menu or GameStateId.Switcher or GameStateId.Hub
            && root.Container.Resolve<UiService>().UiStack is { TransitionRoot.Transform.ChildCount: 0 }
            && (state == GameStateId.Hub || TweenRunner.Of(loop).ActiveCount == 0);
    }

    /// <summary>Presses the current dialog's OK, or else its refusal, once it is shown in full and takes input.</summary>
    public static void AnswerDialog(RootLifetimeScope? root)
    {
        if (root is not { IsBuilt: true } || !root.Container.Resolve<UiService>().TryGetCurrentDialog(out var dialog)
            || root.InputBlockerService is not { } blocker || blocker.InputIsBlocked())
        {
            return;
        }
        var buttons = new List<Button>();
        ((Component)((UiDialogHandle<bool>)dialog).View).GameObject.GetComponentsInChildren(buttons);
        var answer = buttons.FirstOrDefault(b => b.GameObject.Name == "OkButton") ?? buttons.FirstOrDefault(b => b.GameObject.Name == "DenyButton");
        answer?.OnPointerClick(null!);
    }
}
