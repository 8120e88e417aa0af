/*
 * Tests that queued dialogs take turns, that a refused or failing one does not block the queue,
 * and that dialog sounds and reward icons are chosen correctly. The queue works on the same UI
 * service that the tests query and sometimes use directly, so dialogs can also be open outside it.
 * Start begins a call without waiting for it, RunUntil steps frames until a condition holds, and
 * CloseCurrent ends the dialog on top. The returned tasks then show who was served and with what
 * result.
 */
using Host.Container;
using Host.Objects;
using SharedModel.Rewards;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Dialog;

namespace VantorsMatch.Tests.Ui.Framework.Dialog;

public sealed class UiDialogQueueServiceTests : IDisposable
{
    private readonly RecordingSounds _sounds = new();
    private readonly UiFixture _ui;
    private readonly UiDialogQueueService _queue;

    public UiDialogQueueServiceTests()
    {
        // The recorder is registered while the fixture is being built, so that dialogs get it as
        // their sound player.
        _ui = new UiFixture(install: builder => builder.RegisterInstance<IUiSoundPlayer>(_sounds));
        _queue = new UiDialogQueueService(_ui.Ui);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public async Task QueuedDialogsShowOneAfterAnotherInCallOrderWhateverTheirTypes()
    {
        var first = _ui.Start(() => _queue.EnqueueDialog<DialogA, int>());
        var second = _ui.Start(() => _queue.EnqueueDialog<DialogB>());
        var third = _ui.Start(() => _queue.EnqueueDialog<DialogA, int>());
        _ui.RunUntil(() => _ui.Ui.IsDialogOpen<DialogA>());
        // These frames give the second dialog a chance to open too early, while the first is still
        // shown.
        _ui.Host.RunFrames(5);
        Assert.False(_ui.Ui.IsDialogOpen<DialogB>());

        CloseCurrent(4);
        _ui.RunUntil(() => _ui.Ui.IsDialogOpen<DialogB>());
        // DialogA has to be fully gone before DialogB opens. This also frees its type for the
        // third ticket, which would otherwise be refused.
        Assert.Contains("DialogA disposed, element gone", _ui.Journal.Lines);
        Assert.False(_ui.Ui.IsDialogOpen<DialogA>());
        CloseCurrent(true);
        _ui.RunUntil(() => _ui.Ui.IsDialogOpen<DialogA>());
        CloseCurrent(6);
        _ui.RunUntil(() => third.IsCompleted);

        // Each caller gets the result of its own dialog, although the first and the third are of
        // the same type.
        Assert.Equal((4, 6), (await first, await third));
        Assert.True(second.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task AQueuedDialogOfATypeAlreadyOpenIsRefusedAndTheNextTicketGoesOn()
    {
        // Shown past the queue, so the queue holds no ticket for this dialog and does not wait for
        // it.
        var direct = _ui.Start(() => _ui.Ui.ShowDialogAsync<DialogA, int>());
        _ui.RunUntil(() => _ui.Ui.IsDialogOpen<DialogA>());

        var refused = _ui.Start(() => _queue.EnqueueDialog<DialogA, int>());
        var next = _ui.Start(() => _queue.EnqueueDialog<DialogB>());
        _ui.RunUntil(() => refused.IsCompleted && _ui.Ui.IsDialogOpen<DialogB>());

        // The refused call completes with the default of its result type, 0 for an int, and does
        // not throw.
        Assert.Equal(0, await refused);
        Assert.False(next.IsCompleted);
        // The refusal must not close or complete the dialog that was already open.
        Assert.False(direct.IsCompleted);
    }

    [Fact]
    public void ADialogThatFailsToShowReachesItsCallerAndLetsTheNextTicketGo()
    {
        // The failure happens during the transition in, after the queue has already given the
        // ticket its turn.
        _ui.Journal.FailingTransitionIn = typeof(DialogA);
        var failed = _ui.Start(() => _queue.EnqueueDialog<DialogA, int>());
        var next = _ui.Start(() => _queue.EnqueueDialog<DialogB>());

        _ui.RunUntil(() => failed.IsCompleted && _ui.Ui.IsDialogOpen<DialogB>());

        // The exception has to land in the task of the caller who queued the dialog, while the
        // ticket is still given up for DialogB.
        Assert.True(failed.IsFaulted);
        Assert.False(next.IsCompleted);
    }

    [Fact]
    public void ADialogsSoundsPlayAtTheMomentsSwitchedOn()
    {
        var shown = _ui.Start(() => _ui.Ui.ShowDialogAsync<SoundDialog>());
        // Waits for the end of the transition in, so that a hide sound played too early would
        // appear in the first assertion.
        _ui.RunUntil(() => _ui.Journal.Lines.Contains("SoundDialog after in"));
        Assert.Equal(["DialogShown"], _sounds.Played);

        CloseCurrent(true);
        _ui.RunUntil(() => shown.IsCompleted);

        Assert.Equal(["DialogShown", "DialogHidden"], _sounds.Played);
    }

    [Theory]
    [InlineData(IconRewardType.Gold, "first")]
    [InlineData(IconRewardType.Scrap, "scrap")]
    [InlineData(IconRewardType.Level3Chest, null)]
    public void AnIconIsTheFirstMappingOfItsKindOrAnEmptyOne(IconRewardType type, string? icon3D)
    {
        // Gold is listed twice to show that the first entry wins. Level3Chest is not listed, so it
        // must give an icon of type None without a 3D template, not null or an exception.
        var icons = new IconMappingsSO(
        [
            new IconMapping(IconRewardType.Scrap, null, Named("scrap")),
            new IconMapping(IconRewardType.Gold, null, Named("first")),
            new IconMapping(IconRewardType.Gold, null, Named("second")),
        ]);

        var icon = icons.GetIcon(type);

        Assert.Equal(icon3D, icon.Icon3D?.Name);
        Assert.Equal(icon3D == null ? IconRewardType.None : type, icon.IconRewardType);
        Assert.Null(icon.IconSprite);
        // An empty list takes the same way out as a missing kind.
        Assert.Equal(IconRewardType.None, new IconMappingsSO([]).GetIcon(type).IconRewardType);
    }

    private static GameObjectTemplate Named(string name) => new(name, _ => { });

    /// <summary>
    /// TResult has to be the result type of the dialog on top, int for DialogA and bool for the
    /// others here, or the cast to the handle fails.
    /// </summary>
    private void CloseCurrent<TResult>(TResult result)
    {
        Assert.True(_ui.Ui.TryGetCurrentDialog(out var dialog));
        ((IUiDialogHandle<TResult>)dialog).CloseDialog(result);
    }

    private sealed class RecordingSounds : IUiSoundPlayer
    {
        public List<string> Played { get; } = new();

        public void PlaySoundGroup(string soundGroup, float volumeFactor, float pitchShift, float delaySeconds)
        {
            // Checked inside the fake, so a dialog sound played with any other volume, pitch or
            // delay fails where it is played.
            Assert.Equal((1f, 0f, 0f), (volumeFactor, pitchShift, delaySeconds));
            Played.Add(soundGroup);
        }
    }
}
