/*
 * Plays the chest reward sequence, from intro through opening to outro, on parts taken from the
 * meta reward dialog's template. Start begins an animation task on the host, RunFrame or RunFor
 * moves the clock, and Tap feeds a simulated touch; input, tweens and time all come from the same
 * loop, so nothing advances unless a test steps it. Open combines these to run an opening to its
 * end and return its panels. The tests then read positions, scales, active objects, playing clips
 * and recorded sounds.
 */
using System.Numerics;
using Host.Input;
using Host.Loop;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards.Chest;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using Handler = VantorsMatch.Ui.Common.Rewards.Chest.UiChestAnimation.UiChestAnimationHandler;

namespace VantorsMatch.Tests.Ui.Common.Rewards.Chest;

/// <summary>The chest sequence on the meta reward dialog's own drawn parts, stepped on the headless clock.</summary>
public sealed class UiChestAnimationTests : IDisposable
{
    /// <summary>
    /// The panel size at a scale of 2.4 (1.6 * 1.5), used as the unit of distance in the layouts
    /// below.
    /// </summary>
    private const float W = UiRewardPanelTemplate.SIZE * 1.6f * 1.5f;

    private readonly HeadlessGameHost _host = new();
    private readonly DialogFixture.RecordingSounds _sounds = new();
    private readonly UiChestAnimation _chest;
    private readonly UiMetaRewardView _view;

    public UiChestAnimationTests()
    {
        var scene = _host.Scenes.CreateScene("Ui");
        var canvas = scene.CreateGameObject("Canvas");
        canvas.AddComponent<Canvas>();
        _view = GameObject.Instantiate(UiMetaRewardView.CreateTemplate(), canvas.Transform).GetComponent<UiMetaRewardView>()!;
        _chest = new UiChestAnimation(_view.DialogAnimation!, _view.ChestAnimation!, _view.RewardPanelTemplate!, _view.RewardsContainer!,
            new RewardUtils(new TestBoosters(), RewardIconMappings.Create(), new ChestTierMapSo()), InputSystem.Of(_host.Loop), _sounds,
            TweenRunner.Of(_host.Loop))
        {
            // Short names take the place of real sounds, so the order in which they were played
            // can be compared as a list.
            ChestItemSound = "item",
            ChestLastItemSound = "last",
            ChestOpenSound = "open",
            ChestCloseSound = "close",
            ChestAppearSound = "appear",
            ChestIdleSound = "idle",
        };
        _host.RunFrame();
    }

    public void Dispose()
    {
        // The chest goes first, because its input and tweens belong to the host's loop.
        _chest.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Each row holds the number of rewards, the panel scale and the places as x, y pairs in panel
    /// order. Three rewards put one panel on top at 400 + W/4 and two at 400 - 3W/4, so the rows
    /// lie W apart. Five put four in the upper row at -1.5W, -W/2, W/2 and 1.5W, and the fifth in
    /// the middle 0.75W below.
    /// </summary>
    public static TheoryData<int, float, float[]> Layouts => new()
    {
        { 1, 3.2f, [0f, 400f] },
        { 2, 2.4f, [-W, 400f, W, 400f] },
        { 3, 2.4f, [0f, 400f + W / 4f, -W, 400f - 3f * W / 4f, W, 400f - 3f * W / 4f] },
        { 4, 1.6f, [-W / 2f, 400f + W / 2f, W / 2f, 400f + W / 2f, -W / 2f, 400f - W / 2f, W / 2f, 400f - W / 2f] },
        { 5, 1.6f, [-1.5f * W, 400f + W / 4f, -W / 2f, 400f + W / 4f, W / 2f, 400f + W / 4f, 1.5f * W, 400f + W / 4f, 0f, 400f + W / 4f - 0.75f * W] },
        { 6, 1.6f, [-1.5f * W, 400f + W / 4f, -W / 2f, 400f + W / 4f, W / 2f, 400f + W / 4f, 1.5f * W, 400f + W / 4f,
            -W / 2f, 400f + W / 4f - 0.75f * W, W / 2f, 400f + W / 4f - 0.75f * W] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void PanelsEndInTheirLayoutAtTheirScale(int count, float scale, float[] places)
    {
        var panels = Open(Rewards(count), touchAfter: null);

        for (var i = 0; i < count; i++)
        {
            var position = panels[i].Transform.LocalPosition;
            // Panel i reads entries 2i and 2i + 1; with two rewards, the second panel takes
            // entries 2 and 3, which are W and 400.
            Assert.Equal(places[2 * i], position.X, 2);
            Assert.Equal(places[2 * i + 1], position.Y, 2);
            Assert.Equal(0f, position.Z);
            Assert.Equal(scale, panels[i].Transform.LocalScale.X, 4);
        }
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(3, true, true)]
    [InlineData(4, false, false)]
    [InlineData(5, false, false)]
    public void RaysAndBannersComeWithOneToThreeRewardsOnly(int count, bool rays, bool banners)
    {
        var panels = Open(Rewards(count), touchAfter: null);

        foreach (var panel in panels)
        {
            Assert.Equal(rays, panel.Animation!.GetClip(nameof(RewardAnimationType.Anim_RewardPanel_Rays_In)) != null && WasPlayed(panel));
            Assert.Equal(banners, panel.CurrencyBannerContainer!.ActiveSelf);
            // The small amount text takes over where the banner is hidden, so exactly one of the
            // two shows the amount.
            Assert.Equal(!banners, panel.CurrencyRewardAmountTextSmall!.GameObject.ActiveSelf);
            Assert.False(panel.BackgroundImage!.GameObject.ActiveSelf);
            Assert.False(panel.AmountContainer!.ActiveSelf);
        }
    }

    [Fact]
    public void WithoutATouchTheOpeningLastsItsDelaysAndSoundsEachPanel()
    {
        var start = _host.Loop.Time.Time;
        Open(Rewards(3), touchAfter: null);
        var seconds = _host.Loop.Time.Time - start;

        var expected = Handler.CHEST_REVEAL_DELAY + 2 * 0.2 + 0.5 + Handler.CHEST_OUT_DELAY + Handler.TAP_CLAIM_IN_DELAY + 0.3;
        // Waits end on a frame, so the measured time can run over the sum by a little but not
        // under it; the margin is three and a half frames at sixty per second.
        Assert.InRange(seconds, expected, expected + 3.5 / 60.0);
        // Three rewards give two item sounds and then a different one for the last panel, between
        // the open and close sounds.
        Assert.Equal(["open", "item", "item", "last", "close"], _sounds.Played);
        Assert.True(_view.DialogAnimation!.IsPlayingClip(nameof(DialogAnimationType.Anim_TapToClaim_Idle)));
    }

    [Fact]
    public void ATouchDuringTheFlightPutsEveryPanelInItsPlaceRevealedWithTheClaimPromptIdling()
    {
        var start = _host.Loop.Time.Time;
        var panels = Open(Rewards(3), touchAfter: 1.0);
        var seconds = _host.Loop.Time.Time - start;

        // The touch comes after about 1.0 s and Tap itself runs two frames, so the opening must
        // finish almost at once to stay below 1.2 s.
        Assert.True(seconds < 1.2, "The skip took " + seconds + " s");
        Assert.Equal(3, panels.Count);
        // The end places come from the chest's own Layout, which the layout test checks against
        // fixed numbers. After a skip they must match exactly, without rounding.
        var (places, scale) = _chest.Layout(panels);
        for (var i = 0; i < panels.Count; i++)
        {
            Assert.Equal(places[i], panels[i].Transform.LocalPosition);
            Assert.Equal(scale, panels[i].Transform.LocalScale.X);
            Assert.Equal(1f, panels[i].Transform.Find(ChestClips.PANEL_ICONS)!.LocalScale.X, 1);
        }
        _host.RunFrame();
        Assert.True(_view.DialogAnimation!.IsPlayingClip(nameof(DialogAnimationType.Anim_TapToClaim_Idle)));
        // A skipped opening leaves out the close sound that an untouched one ends with.
        Assert.DoesNotContain("close", _sounds.Played);
    }

    [Fact]
    public void TheIntroIdlesWithItsSoundUntilATouchAndTheOutroWaitsForTheNextOne()
    {
        var intro = Start(() => _chest.PlayIntroAnimAsync());
        // Three seconds without a touch must leave the intro waiting, with the idle sound repeated
        // at least three times.
        _host.RunFor(3);
        Assert.False(intro.IsCompleted);
        Assert.True(_view.ChestAnimation!.IsPlayingClip(nameof(ChestAnimationType.Anim_Chest_Idle)));
        Assert.True(_sounds.Played.Count(s => s == "idle") >= 3);
        Tap();
        Assert.True(intro.IsCompletedSuccessfully);

        var panels = Open(Rewards(1), touchAfter: 0.1);
        // The outro works on the panels that Open returned, so an opening has to be finished
        // first.
        var outro = Start(() => _chest.PlayOutroAsync(panels));
        _host.RunFor(2);
        Assert.False(outro.IsCompleted);
        Tap();
        // The touch starts the outro's own delays; the extra 0.1 s covers waits that end on a
        // later frame.
        _host.RunFor(Handler.REWARD_OUT_DELAY + Handler.OUTRO_DELAY + 0.1);

        Assert.True(outro.IsCompletedSuccessfully);
        Assert.Equal(0f, panels[0].Transform.Find(ChestClips.PANEL_ICONS)!.LocalScale.X, 3);
    }

    /// <summary>
    /// Reads whether the rays object is active now, so it has to be called after the opening has
    /// ended.
    /// </summary>
    private static bool WasPlayed(UiRewardPanel panel) => panel.Transform.Find(ChestClips.PANEL_RAYS)!.GameObject.ActiveSelf;

    /// <summary>
    /// Gold and scrap take turns and the amounts count up from 10, so three rewards are 10 gold, 11
    /// scrap and 12 gold.
    /// </summary>
    private static List<IReward> Rewards(int count) =>
        Enumerable.Range(0, count).Select(i => (IReward)new CurrencyReward(i % 2 == 0 ? CurrencyType.Gold : CurrencyType.Scrap, 10 + i)).ToList();

    /// <summary>
    /// Runs frames until the opening completes, with one tap after touchAfter seconds or none if it
    /// is null. The limit of 1000 rounds turns an opening that hangs into a failed assertion
    /// instead of an endless test.
    /// </summary>
    private IReadOnlyList<UiRewardPanel> Open(IReadOnlyList<IReward> rewards, double? touchAfter)
    {
        var opening = Start(() => _chest.PlayChestOpenAsync(rewards, string.Empty));
        var elapsed = 0.0;
        for (var frame = 0; !opening.IsCompleted && frame < 1000; frame++)
        {
            if (touchAfter is { } at && elapsed >= at)
            {
                // Clearing it makes the tap happen once. Tap runs its own frames, so the loop goes
                // back to check for completion first; those frames are not added to elapsed.
                touchAfter = null;
                Tap();
                continue;
            }
            _host.RunFrame();
            elapsed += HeadlessGameHost.DEFAULT_FRAME_DELTA;
        }
        Assert.True(opening.IsCompletedSuccessfully);
        // Reading Result cannot block, as the task has completed by now.
        return opening.Result;
    }

    private Task<T> Start<T>(Func<Task<T>> call)
    {
        Task<T>? task = null;
        // The call is made through the host, and the zero-length frame lets it begin without
        // moving the clock. The returned task is set by then, which the method relies on when it
        // returns it as not null.
        _host.Invoke(() => task = call());
        _host.RunFrame(0);
        return task!;
    }

    /// <summary>
    /// Wraps a task without a result into one that gives true, so both kinds go through the same
    /// start; a failure in the call still ends up in the returned task.
    /// </summary>
    private Task Start(Func<Task> call) => Start(async () =>
    {
        await call();
        return true;
    });

    /// <summary>
    /// Press and release each get a frame of their own, so the input system can see both. A tap
    /// therefore moves the clock by two frames, and tests may expect its effect when it returns.
    /// </summary>
    private void Tap()
    {
        var pointer = InputSystem.Of(_host.Loop).Simulated;
        pointer.Press(new Vector2(500f, 500f));
        _host.RunFrame();
        pointer.Release();
        _host.RunFrame();
    }
}
