using Host.Container;
using Host.Objects;
using SharedModel.Rewards;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Dialog;

namespace VantorsMatch.Tests.Ui.Framework.Dialog;

public sealed class UiDialogQueueServiceTests : IDisposable
{
    private readonly RecordingSounds sounds = new();
    private readonly UiFixture ui;
    private readonly UiDialogQueueService queue;

    public UiDialogQueueServiceTests()
    {
        ui = new UiFixture(install: builder => builder.RegisterInstance<IUiSoundPlayer>(sounds));
        queue = new UiDialogQueueService(ui.Ui);
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public async Task QueuedDialogsShowOneAfterAnotherInCallOrderWhateverTheirTypes()
    {
        var first = ui.Start(() => queue.EnqueueDialog<DialogA, int>());
        var second = ui.Start(() => queue.EnqueueDialog<DialogB>());
        var third = ui.Start(() => queue.EnqueueDialog<DialogA, int>());
        ui.RunUntil(() => ui.Ui.IsDialogOpen<DialogA>());
        ui.Host.RunFrames(5);
        Assert.False(ui.Ui.IsDialogOpen<DialogB>());

        CloseCurrent(4);
        ui.RunUntil(() => ui.Ui.IsDialogOpen<DialogB>());
        Assert.Contains("DialogA disposed, element gone", ui.Journal.Lines);
        Assert.False(ui.Ui.IsDialogOpen<DialogA>());
        CloseCurrent(true);
        ui.RunUntil(() => ui.Ui.IsDialogOpen<DialogA>());
        CloseCurrent(6);
        ui.RunUntil(() => third.IsCompleted);

        Assert.Equal((4, 6), (await first, await third));
        Assert.True(second.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task AQueuedDialogOfATypeAlreadyOpenIsRefusedAndTheNextTicketGoesOn()
    {
        var direct = ui.Start(() => ui.Ui.ShowDialogAsync<DialogA, int>());
        ui.RunUntil(() => ui.Ui.IsDialogOpen<DialogA>());

        var refused = ui.Start(() => queue.EnqueueDialog<DialogA, int>());
        var next = ui.Start(() => queue.EnqueueDialog<DialogB>());
        ui.RunUntil(() => refused.IsCompleted && ui.Ui.IsDialogOpen<DialogB>());

        Assert.Equal(0, await refused);
        Assert.False(next.IsCompleted);
        Assert.False(direct.IsCompleted);
    }

    [Fact]
    public void ADialogThatFailsToShowReachesItsCallerAndLetsTheNextTicketGo()
    {
        ui.Journal.FailingTransitionIn = typeof(DialogA);
        var failed = ui.Start(() => queue.EnqueueDialog<DialogA, int>());
        var next = ui.Start(() => queue.EnqueueDialog<DialogB>());

        ui.RunUntil(() => failed.IsCompleted && ui.Ui.IsDialogOpen<DialogB>());

        Assert.True(failed.IsFaulted);
        Assert.False(next.IsCompleted);
    }

    [Fact]
    public void ADialogsSoundsPlayAtTheMomentsSwitchedOn()
    {
        var shown = ui.Start(() => ui.Ui.ShowDialogAsync<SoundDialog>());
        ui.RunUntil(() => ui.Journal.Lines.Contains("SoundDialog after in"));
        Assert.Equal(["DialogShown"], sounds.Played);

        CloseCurrent(true);
        ui.RunUntil(() => shown.IsCompleted);

        Assert.Equal(["DialogShown", "DialogHidden"], sounds.Played);
    }

    [Theory]
    [InlineData(IconRewardType.Gold, "first")]
    [InlineData(IconRewardType.Scrap, "scrap")]
    [InlineData(IconRewardType.Level3Chest, null)]
    public void AnIconIsTheFirstMappingOfItsKindOrAnEmptyOne(IconRewardType type, string? icon3D)
    {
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
        Assert.Equal(IconRewardType.None, new IconMappingsSO([]).GetIcon(type).IconRewardType);
    }

    private static GameObjectTemplate Named(string name) => new(name, _ => { });

    private void CloseCurrent<TResult>(TResult result)
    {
        Assert.True(ui.Ui.TryGetCurrentDialog(out var dialog));
        ((IUiDialogHandle<TResult>)dialog).CloseDialog(result);
    }

    private sealed class RecordingSounds : IUiSoundPlayer
    {
        public List<string> Played { get; } = new();

        public void PlaySoundGroup(string soundGroup, float volumeFactor, float pitchShift, float delaySeconds)
        {
            Assert.Equal((1f, 0f, 0f), (volumeFactor, pitchShift, delaySeconds));
            Played.Add(soundGroup);
        }
    }
}
