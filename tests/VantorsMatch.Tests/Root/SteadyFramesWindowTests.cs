using Host.Loop;
using Host.Tweening;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// The game's screens in its window, once they stand still: a new player's board at rest, its first hint coming and going,
/// the idle hub of a returning player, and the pre-game dialog over it. Over several seconds of frames the main
/// thread allocates nothing in any of them, whatever the other threads of the test process do.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class SteadyFramesWindowTests
{
    // Longer than the hint's wait and showing together, so that a window sees a hint come and go.
    private const int SETTLE_FRAMES = 600;
    private const int COUNTED_FRAMES = 540;

    // The board's first hint comes on a board that has stood still for seconds: its frame and the next are counted too.
    [WindowFact]
    public void ABoardAtRestWithItsHintsAllocatesNothingInAFrameTheFirstHintsIncluded() =>
        NewPlayerWindow.Run("steady-board", (host, _, root, _) =>
        {
            var scope = NewPlayerWindow.BoardReady(host, root);
            scope.Container.Resolve<SwitcherTutorial>().CancelTutorial();
            var hint = BoardWindow.FindHintView(host) ?? throw new InvalidOperationException("The board has no hint view.");
            NewPlayerWindow.Until(host, () => hint is { State: HintState.WaitingToShow } && hint.Timer >= hint.Settings.TimeUntilShown - 1f,
                "a second before the first hint");
            var shown = false;

            AssertSteady(host, "the board at rest", () => shown |= hint.State == HintState.Showing);
            Assert.True(shown, "No hint showed in the counted frames.");
            host.RunFrames(SETTLE_FRAMES);
            AssertSteady(host, "the board at rest, later");
        });

    [WindowFact]
    public void TheIdleHubAndThePregameDialogOverItAllocateNothingInAFrame()
    {
        using var device = new TemporaryFolder();
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            first.MakeReturningPlayer();
        }
        using var session = new HubWindowSession(device.Path);
        var ui = session.Root.Container.Resolve<UiService>();
        session.RunUntil(() => !ui.TryGetCurrentDialog(out _) && !session.Hub.Resolve<NarrativeService>().IsRunningNarrative
            && HubScreen(ui) is { PlayButton.GameObject.ActiveInHierarchy: true });
        BootDialogAnswers.StopAnswering(ui);
        session.RunFrames(SETTLE_FRAMES);

        AssertSteady(session.Host, "the idle hub");

        session.Click(HubScreen(ui)!.PlayButton!.RectTransform.WorldRect.Center);
        session.RunUntil(() => ui.TryGetCurrentDialog(out var open) && open is UiPregameDialog
            && !TweenRunner.Of(session.Host.Loop).IsActive(BackgroundBlurManager.BLUR_TWEEN_ID));
        session.RunFrames(SETTLE_FRAMES);

        AssertSteady(session.Host, "the pre-game dialog over the hub");
    }

    private static UiHubScreenView? HubScreen(UiService ui) => ui.UiStack?.ScreenRoot.GameObject.GetComponentInChildren<UiHubScreenView>();

    private static void AssertSteady(DesktopGameHost host, string screen, Action? afterEachFrame = null)
    {
        var allocating = new List<string>();
        for (var frame = 0; frame < COUNTED_FRAMES; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(host.RunFrame(), "The window closed");
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            afterEachFrame?.Invoke();
            if (bytes > 0)
            {
                allocating.Add($"frame {frame}: {bytes} B");
            }
        }
        Assert.True(allocating.Count == 0, $"On {screen}, {allocating.Count} of {COUNTED_FRAMES} frames allocated: {string.Join(", ", allocating.Take(20))}");
    }
}
