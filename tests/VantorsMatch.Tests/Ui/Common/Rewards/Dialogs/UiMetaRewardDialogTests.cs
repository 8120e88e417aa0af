/*
 * Drives the meta reward dialog through its touches on a host without a window and checks panels,
 * captions and result. Each test shows the dialog, taps to open the chest, lets the flight end or
 * skips it with a second tap, reads the panels, then claims with a last tap. The task from Show
 * must stay pending until that claim and then yield false. Dialogs with nothing to present skip
 * this path, log an error and complete by themselves.
 */
using System.Numerics;
using Host.Ui;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards.Dialogs;

namespace VantorsMatch.Tests.Ui.Common.Rewards.Dialogs;

public sealed class UiMetaRewardDialogTests : IDisposable
{
    private readonly DialogFixture _dialogs = RewardDialogs.Fixture();

    public void Dispose() => _dialogs.Dispose();

    [Fact]
    public async Task LikeRewardsShowAsOnePanelEachAndTheClaimingTouchEndsTheDialogWithFalseLeavingTheCallersRewards()
    {
        IReward[] rewards = [new CurrencyReward(CurrencyType.Gold, 10), new CurrencyReward(CurrencyType.Gold, 15), new BoosterReward(BoosterType.Hammer, 1)];
        var shown = _dialogs.Show<UiMetaRewardDialog>(new UiMetaRewardParameters { Rewards = rewards });
        Assert.Equal("Congratulations!", _dialogs.Part<Label>("TitleText").Text);
        Assert.True(_dialogs.Part("SubTitle").ActiveSelf);
        _dialogs.Ui.Host.RunFor(2);

        // The first tap opens the chest and the second, 0.2 seconds later, skips the flight, so
        // the panels are read in their final place and size.
        TapAnywhere();
        _dialogs.Ui.Host.RunFor(0.2);
        TapAnywhere();
        var panels = Panels();

        Assert.Equal(2, panels.Count);
        // Gold 10 and gold 15 share one panel showing 25, which is why three rewards make two
        // panels.
        Assert.Equal("25", panels[0].CurrencyBannerAmountTextSmall!.Text);
        Assert.True(panels[0].IconImage3D!.GameObject.ActiveSelf);
        Assert.Equal("1", panels[1].CurrencyBannerAmountTextSmall!.Text);
        Assert.Equal(TestBoosters.PREFIX + "Hammer", panels[1].IconLargeImage!.Key);
        Assert.All(panels, panel => Assert.True(panel.Transform.Find("Rays")!.GameObject.ActiveSelf));
        // Panel size depends on the number of panels: two are scaled to 2.4, while the five in the
        // next test get 1.6.
        Assert.Equal(2.4f, panels[0].Transform.LocalScale.X, 3);
        // Guards against a skip tap that also claims: the dialog must still be open once the
        // panels stand.
        Assert.False(shown.IsCompleted);

        TapAnywhere();
        _dialogs.RunUntil(() => shown.IsCompleted);
        Assert.False(await shown);
        // Merging has to work on copies. If it added into the first gold record, the caller's
        // array would read 25 here instead of 10.
        Assert.Equal([10, 15, 1], rewards.Select(r => r.GetAmount()));
        Assert.False(_dialogs.Ui.Ui.IsDialogOpen<UiMetaRewardDialog>());
    }

    [Fact]
    public async Task FiveKindsShowARowOfFourAndOneCentredBelowWithoutRaysAndWithPlainCaptions()
    {
        IReward[] rewards =
        [
            new CurrencyReward(CurrencyType.Gold, 10), new CurrencyReward(CurrencyType.Scrap, 15), new BoosterReward(BoosterType.Hammer, 1),
            new BoosterReward(BoosterType.Bomb, 2), new TimedUnlimitedLifeReward(30),
        ];
        var shown = _dialogs.Show<UiMetaRewardDialog>(new UiMetaRewardParameters { Rewards = rewards, DialogDialogType = MetaRewardDialogType.StageCompleted });
        Assert.Equal("Stage complete!", _dialogs.Part<Label>("TitleText").Text);
        TapAnywhere();
        _dialogs.Ui.Host.RunFor(0.3);
        TapAnywhere();
        var panels = Panels();

        Assert.Equal(5, panels.Count);
        // The first four panels share one height; the fifth sits lower and at X 0, the middle of
        // its row.
        Assert.All(panels.Take(4), panel => Assert.Equal(panels[0].Transform.LocalPosition.Y, panel.Transform.LocalPosition.Y));
        Assert.Equal(0f, panels[4].Transform.LocalPosition.X);
        Assert.True(panels[4].Transform.LocalPosition.Y < panels[0].Transform.LocalPosition.Y);
        Assert.All(panels, panel => Assert.Equal(1.6f, panel.Transform.LocalScale.X, 3));
        Assert.All(panels, panel => Assert.False(panel.Transform.Find("Rays")!.GameObject.ActiveSelf));
        Assert.True(panels[4].TimeLimitedAmountTextSmall!.GameObject.ActiveSelf);
        // The 30 minutes of unlimited life appear as plain text only, so the text is active while
        // its banner container is not.
        Assert.False(panels[4].TimeLimitedBannerContainer!.ActiveSelf);

        TapAnywhere();
        _dialogs.RunUntil(() => shown.IsCompleted);
        Assert.False(await shown);
    }

    [Fact]
    public async Task ASubtitleWithoutATableIsHidden()
    {
        var shown = _dialogs.Show<UiMetaRewardDialog>(new UiMetaRewardParameters
        {
            Rewards = [new CurrencyReward(CurrencyType.Gold, 10)],
            DialogDialogType = MetaRewardDialogType.GrandPrize,
        });

        Assert.Equal("Grand prize!", _dialogs.Part<Label>("TitleText").Text);
        Assert.False(_dialogs.Part("SubTitle").ActiveSelf);
        TapAnywhere();
        // Five seconds let the flight finish without a skip tap, so this test needs only two taps:
        // one to open and one to claim.
        _dialogs.Ui.Host.RunFor(5);
        TapAnywhere();
        _dialogs.RunUntil(() => shown.IsCompleted);
        Assert.False(await shown);
    }

    /// <summary>
    /// Covers two reasons to give up: an empty reward list with a valid type, and one reward with
    /// the value 42, which the cast lets through although the dialog knows no such type. Neither
    /// row taps, so the dialog has to complete without input.
    /// </summary>
    [Theory]
    [InlineData(0, MetaRewardDialogType.Default, "without rewards")]
    [InlineData(1, (MetaRewardDialogType)42, "Could not find info dialog type of 42")]
    public async Task ADialogWithNothingToShowLogsWhyAndClosesAtOnceWithFalse(int rewardCount, MetaRewardDialogType type, string error)
    {
        var rewards = Enumerable.Range(0, rewardCount).Select(i => (IReward)new CurrencyReward(CurrencyType.Gold, 5)).ToList();

        var shown = _dialogs.Show<UiMetaRewardDialog>(new UiMetaRewardParameters { Rewards = rewards, DialogDialogType = type });
        _dialogs.RunUntil(() => shown.IsCompleted);

        Assert.False(await shown);
        Assert.Contains(_dialogs.Ui.Host.LogLines, line => line.Line.Contains("[ERROR]") && line.Line.Contains(error));
    }

    private void TapAnywhere() => _dialogs.Ui.Tap(new Vector2(540f, 300f));

    /// <summary>
    /// Takes a snapshot in hierarchy order, so call it after the taps that bring the panels up; a
    /// list fetched earlier does not grow.
    /// </summary>
    private List<UiRewardPanel> Panels()
    {
        var panels = new List<UiRewardPanel>();
        _dialogs.Part("Rewards").GetComponentsInChildren(panels);
        return panels;
    }
}
