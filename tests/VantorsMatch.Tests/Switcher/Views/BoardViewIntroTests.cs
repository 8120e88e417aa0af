/*
 * Checks the order of colours, the delays and the speed-up of the board's intro. Most tests change
 * the scene's intro settings, build a new intro over the finished board, and let Play run it to
 * its end before reading its results. The press test instead starts the intro through the board
 * view, with simulated presses, because it is the view that passes them on. Time is counted in
 * fixed frames, so the durations do not depend on the machine.
 */
using System.Numerics;
using Host.Input;
using SharedModel.Grid;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Explosions;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Design;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Seamless;
using VantorsMatch.Ui.Common.Settings;

namespace VantorsMatch.Tests.Switcher.Views;

/// <summary>The board's intro, played again over a built board scene on the headless host's clock.</summary>
public sealed class BoardViewIntroTests
{
    private const float STEP = 1f / 60f;

    /// <summary>
    /// Takes its parts from the scene, so the settings changed there apply here. The seed is fixed,
    /// and without a logger factory the intro gets no logger.
    /// </summary>
    private static BoardViewIntro Intro(BoardScene scene, RecordingLoggerFactory? logs = null) =>
        new(scene.View, scene.View.BoardCenter, scene.View.IntroConfig, scene.Resolve<ICharacterView>(), scene.Resolve<ISwitcherAudioPlayer>(), scene.Haptics,
            scene.View.Camera, null, new Random(3), logs?.Create("BoardViewIntro"));

    private static void Play(BoardScene scene, BoardViewIntro intro)
    {
        // Started through the host, so that the intro's waits continue on its loop. The limit of
        // 2000 frames stops a hung intro, and a failed one shows its own exception in the
        // assertion.
        var play = scene.Host.Invoke(() => intro.Play(CancellationToken.None));
        scene.Host.RunUntil(() => play.IsCompleted, 2000, STEP);
        Assert.True(play.IsCompletedSuccessfully, play.Exception?.ToString());
    }

    [Fact]
    public void The_colours_on_the_board_come_in_order_of_appearance_and_the_extra_ones_after_them_ascending()
    {
        using var scene = new BoardScene(BoardLevels.FromRows("3131", "1313", "3131"));
        scene.View.IntroConfig.LightUpExtraColors = true;
        var intro = Intro(scene);

        Play(scene, intro);

        // The top row begins with 3 and then 1, which are White and Green here, so White comes
        // first although its number is higher.
        Assert.Equal([SwitcherColor.White, SwitcherColor.Green], intro.ColorsOnBoard);
        Assert.Equal([SwitcherColor.White, SwitcherColor.Green, SwitcherColor.Red, SwitcherColor.Blue, SwitcherColor.Yellow, SwitcherColor.Orange], intro.AllColors);
        Assert.All(scene.View.TileViews.Values, view => Assert.True(view.GameObject.ActiveSelf));
        // Each tile has to end under the tile container, whatever the intro did with it on the
        // way.
        Assert.All(scene.View.TileViews.Values, view => Assert.Same(scene.View.TileContainer, view.Transform.Parent));
    }

    [Fact]
    public void A_short_table_of_waits_between_colours_takes_its_last_entry_for_the_rest_with_one_warning()
    {
        using var scene = new BoardScene(BoardLevels.FromRows("0123", "1230", "2301"));
        var config = scene.View.IntroConfig;
        config.DelayBetweenColors = [0.1f];
        config.DelayBeforeFirstColor = 0.2f;
        // Removes the extra shift from the blockers' start, so that the sum checked below holds
        // only the colour delays.
        config.BlockerFallDelayChangeModifier = 0f;
        var logs = new RecordingLoggerFactory();
        var intro = Intro(scene, logs);

        Play(scene, intro);

        // Four colours have three gaps between them, each taking the single entry: 0.2 + 3 * 0.1 =
        // 0.5.
        Assert.Equal(0.2f + 3 * 0.1f, intro.BlockerStartDelay, 4);
        Assert.Single(logs.Lines, line => line.Contains("DelayBetweenColors has 1 entries for 4 colours", StringComparison.Ordinal));
    }

    [Fact]
    public void A_board_without_matchables_starts_its_blockers_at_once_and_still_ends()
    {
        using var scene = new BoardScene(BoardLevels.FromRows("ee", "ee"));
        // A negative shift on a board without colours, where there is no delay to subtract it
        // from; the start must still be 0 and not -0.3.
        scene.View.IntroConfig.BlockerFallDelayChangeModifier = -0.3f;
        var intro = Intro(scene);

        Play(scene, intro);

        Assert.Empty(intro.ColorsOnBoard);
        Assert.Equal(0f, intro.BlockerStartDelay);
        // This X is a component of the quaternion and not an angle; zero means that no tilt about
        // the x axis is left.
        Assert.All(scene.View.TileViews.Values, view => Assert.Equal(0f, view.Transform.LocalRotation.X, 4));
    }

    [Fact]
    public void Presses_during_the_intro_speed_it_up_once_and_it_ends_sooner()
    {
        using var scene = new BoardScene(BoardLevels.Open(5, 5));
        var presses = new CountingHandler();
        var view = scene.View;
        // Puts the counting handler in the place of the scene's own, so the view reports its
        // events to this test.
        view.Init(presses, view.GetViewPositionConverter());
        var input = InputSystem.Of(scene.Host.Loop).Simulated;

        // The limit is zero frames: the scene must hand over a board whose intro is already done,
        // or the count below would measure the wrong run.
        var unhurried = scene.Host.RunUntil(() => !view.IsPlayingIntro, 0, STEP);
        scene.Host.Invoke(view.PlayIntro);
        var start = scene.Host.RunUntil(() => view.Intro != null && view.GameObject.ActiveSelf, 10, STEP);
        scene.Host.RunFrames(40, STEP);
        input.Press(new Vector2(540f, 960f));
        scene.Host.RunFrames(2, STEP);
        input.Release();
        scene.Host.RunFrames(2, STEP);
        // A second full press, which must not raise the count again.
        input.Press(new Vector2(540f, 960f));
        scene.Host.RunFrames(2, STEP);
        input.Release();
        var rest = scene.Host.RunUntil(() => !view.IsPlayingIntro, 600, STEP);

        Assert.Equal(0, unhurried);
        Assert.Equal(1, presses.IntroSpedUp);
        // The 46 is the frames stepped by hand up to the second release: 40 + 2 + 2 + 2. The limit
        // of 120 frames is two seconds.
        Assert.True(start + 46 + rest < 120, $"the sped-up intro took {start + 46 + rest} frames");
    }

    private sealed class CountingHandler : IViewEventHandler
    {
        public int IntroSpedUp { get; private set; }

        public void OnSwapInput(Point a, Point b)
        {
        }

        public void OnClickInput(Point coord)
        {
        }

        public void OnClickInput(BoosterType boosterToolActivated, Point coord)
        {
        }

        public void OnHintRequested()
        {
        }

        public void OnIntroSpedUp() => IntroSpedUp++;

        public void OnDebugReplaceTile(Point coord, ExplosionType explosionType)
        {
        }

        public void OnDebugUnstable(Point coord)
        {
        }
    }
}
