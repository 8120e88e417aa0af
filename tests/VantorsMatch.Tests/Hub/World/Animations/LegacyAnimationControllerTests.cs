/*
 * Exercises three layers of legacy clip playback on one headless host: the controller that plays a
 * clip a given number of times, the set piece cycle of idle, break and tap, and the narrative
 * building's broken, repair and fixed states. Each test builds an object with an animation player
 * and the controllers it needs, then steps frames and reads the player's clip times. Clip lengths
 * are whole or half seconds so that expected moments can be counted in frames at 60 a second.
 */
using Host.Animation;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using Host.Tweening;
using SharedModel.Randomness;
using VantorsMatch.Hub.World.Animations;

namespace VantorsMatch.Tests.Hub.World.Animations;

/// <summary>Counted playback and the idle, break and tap cycle of placed pieces, on a headless scene's clock.</summary>
public sealed class LegacyAnimationControllerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly Scene _scene;

    public LegacyAnimationControllerTests() => _scene = _host.Invoke(() => _host.Scenes.CreateScene("Animations"));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The curve runs from 0 to 1 over the given seconds, so its last key sets the clip's length.
    /// </summary>
    private static AnimationClip Clip(string name, float seconds) =>
        new AnimationClip(name).SetCurve(string.Empty, AnimatedProperty.PositionX, KeyframeCurve.Linear(0f, 0f, seconds, 1f));

    private (AnimationPlayer Player, LegacyAnimationController Controller) Animated(params AnimationClip[] clips)
    {
        var target = _scene.CreateGameObject("Piece");
        var player = target.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        foreach (var clip in clips)
        {
            player.AddClip(clip);
        }
        return (player, target.AddComponent<LegacyAnimationController>());
    }

    /// <summary>
    /// The second number is the expected count of plays; -1 stands for endless looping, which a
    /// requested count of 0 gives.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, -1)]
    public void TheClipPlaysItsCountThenCallsBackOnceWithZeroAndACountOfZeroLoops(int times, int plays)
    {
        var clip = Clip("Idle", 1f);
        var (player, controller) = Animated(clip);
        var calls = new List<(float Start, double At)>();
        var starts = 0;
        var last = 0f;

        _host.Invoke(() => controller.PlayClip(clip, times, start => calls.Add((start, _host.Loop.Time.UnscaledTime))));
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            _host.RunFrame();
            var time = player["Idle"]!.Time;
            // A restart shows as clip time running backwards. The first play has nothing before
            // it, so three plays give two starts. The Enabled check leaves out the fall in time
            // when a finished clip is stopped and rewound.
            starts += time < last && player["Idle"]!.Enabled ? 1 : 0;
            last = time;
        }

        if (plays < 0)
        {
            Assert.Empty(calls);
            Assert.True(controller.IsPlaying);
            // Eight seconds of a one-second clip hold about seven restarts; the range leaves room
            // for one frame-boundary play more or less.
            Assert.InRange(starts, 6, 8);
            return;
        }
        var call = Assert.Single(calls);
        Assert.Equal(0f, call.Start);
        Assert.Equal(plays - 1, starts);
        // Clips last one second, so the callback is due after as many seconds as there are plays.
        Assert.InRange(call.At, plays - 0.1, plays + 0.1);
    }

    [Fact]
    public void ANormalizedStartAndTheOffsetsPlaceTheFirstPlayAndLaterPlaysStartFromTheOffsetsAlone()
    {
        var clip = Clip("Idle", 2f);
        var (player, controller) = Animated(clip);

        controller.PlayClip(clip, 2, null, 0.4f);
        // The start is a fraction of the length: 0.4 of 2 seconds is 0.8.
        Assert.Equal(0.8f, player["Idle"]!.Time, 3);

        controller.AnimOffset = 0.1f;
        controller.PlayClip(clip, 2, null, 0.4f);
        // The offset is in seconds and is added to the fraction: 0.8 + 0.1 = 0.9.
        Assert.Equal(0.9f, player["Idle"]!.Time, 3);
        // The time only falls below 0.5 once the second play begins. That play starts at the
        // offset of 0.1 and leaves the fraction out, otherwise it would begin at 0.9.
        _host.RunUntil(() => player["Idle"]!.Time < 0.5f, 200);
        Assert.InRange(player["Idle"]!.Time, 0.1f, 0.15f);
    }

    [Fact]
    public void AClipTheKeyframePlayerDoesNotHaveIsRefusedWithItsNameAndNothingPlays()
    {
        var (player, controller) = Animated();

        // The callback throws, so a refused clip that still reported its end would fail the test.
        controller.PlayClip(Clip("Missing", 1f), 1, _ => throw new InvalidOperationException("no call"));
        _host.RunFrames(90);

        Assert.False(player.IsPlaying);
        Assert.False(controller.IsPlaying);
        Assert.Contains(_host.LogLines, line => line.Level == HostLogLevel.Error
            && line.Line.Contains("Animation clip 'Missing' of 'Piece' could not be found", StringComparison.Ordinal));
    }

    [Fact]
    public void APieceIdlesThreeTimesFromItsRandomStartBreaksOnceAndATapDuringTheBreakReplaysTheTapFromItsStart()
    {
        var idle = Clip("Idle", 1f);
        var pause = Clip("Break", 1f);
        var tap = Clip("Tap", 0.5f);
        var piece = _scene.CreateGameObject("Piece");
        var player = piece.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        piece.AddComponent<LegacyAnimationController>();
        var controller = piece.AddComponent<SetPieceAnimationController>(c =>
        {
            c.Idle = idle;
            c.IdleBreak = pause;
            c.Interactions = [tap];
            c.RandomIdleStartTime = true;
            // With this value a draw between 0 and 1 gives 0.4, which is the idle's start time in
            // its one-second clip.
            c.Construct(new FixedRandom(0.4f));
        });
        var order = new List<string>();
        var playing = string.Empty;
        // Notes a clip only when the enabled name changes, so three idles in a row appear once,
        // and frames with nothing enabled add no entry.
        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                _host.RunFrame();
                var now = player.States.FirstOrDefault(s => s.Enabled)?.Name ?? string.Empty;
                if (now != playing && now.Length > 0)
                {
                    order.Add(now);
                }
                playing = now;
            }
        }

        _host.RunFrame();
        Assert.InRange(player["Idle"]!.Time, 0.4f, 0.45f);
        // The first idle starts at 0.4, so three idles end after about 2.6 seconds. These 200
        // frames last about 3.3 seconds, which lands inside the one-second break.
        Watch(60 * 3 + 20);
        Assert.Equal(["Idle", "Break"], order);
        Assert.True(controller.HasCustomTapAnimation());
        Assert.Equal(0.5f, controller.GetInteractAnimationLength());

        _host.Invoke(controller.Interact);
        Assert.Equal(0f, player["Tap"]!.Time);
        // 20 frames are a third of a second, so the half-second tap is still playing when the
        // second tap comes. Its time must drop back to 0, yet the order gains no second Tap
        // because the name did not change.
        Watch(20);
        _host.Invoke(controller.Interact);
        Assert.Equal(0f, player["Tap"]!.Time);
        // A full second outlasts the replayed tap, after which the piece goes back to idling.
        Watch(60);
        Assert.Equal(["Idle", "Break", "Tap", "Idle"], order);
    }

    [Fact]
    public void APieceWithoutItsBreakLogsWhyAndDoesNotIdle()
    {
        var piece = _scene.CreateGameObject("Piece");
        var player = piece.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        piece.AddComponent<LegacyAnimationController>();
        // Only the idle is set; the missing break alone must keep the piece from playing at all.
        piece.AddComponent<SetPieceAnimationController>(c => c.Idle = Clip("Idle", 1f));

        _host.RunFrames(10);

        Assert.False(player.IsPlaying);
        Assert.Contains(_host.LogLines, line => line.Level == HostLogLevel.Error && line.Line.Contains("Idle or idle break anim for Piece", StringComparison.Ordinal));
    }

    [Fact]
    public void ANarrativeBuildingWithoutBreaksIdlesThreeTimesThenHoldsStillAndItsRepairEndsFixed()
    {
        var building = _scene.CreateGameObject("Building");
        var broken = building.CreateChild("Broken");
        var fixedLook = building.CreateChild("Fixed");
        var player = building.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        var legacy = building.AddComponent<LegacyAnimationController>();
        // The curve paths are the names of the two children. The keys at 0.49 hold the old state
        // until just before 0.5, where the broken look goes off and the fixed one comes on.
        var repair = new AnimationClip("Repair")
            .SetCurve("Broken", AnimatedProperty.Active, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.49f, 1f), new Keyframe(0.5f, 0f)))
            .SetCurve("Fixed", AnimatedProperty.Active, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.49f, 0f), new Keyframe(0.5f, 1f)));
        var controller = building.AddComponent<NarrativeBuildingAnimationController>(c =>
        {
            c.LegacyAnimationController = legacy;
            c.BrokenLook = broken;
            c.FixedLook = fixedLook;
            c.IdleBrokenClip = Clip("BrokenIdle", 1f);
            c.RepairClip = repair;
        });
        // The controller plays these clips through the player, so they are added before the first
        // frame runs.
        player.AddClip(controller.IdleBrokenClip!);
        player.AddClip(repair);

        // 170 frames are about 2.8 seconds, inside the third one-second idle. 60 more reach about
        // 3.8 seconds, when a piece with breaks would be in one; here nothing plays and the broken
        // look stays.
        _host.RunFrames(60 * 3 - 10);
        Assert.True(player.IsPlayingClip("BrokenIdle"));
        _host.RunFrames(60);
        Assert.False(player.IsPlaying);
        Assert.True(broken.ActiveSelf);

        // The build flow plays the repair, waits its length and then idles fixed.
        _host.Invoke(controller.PlayRepair);
        _host.RunFrames(20);
        Assert.True(player.IsPlayingClip("Repair"));
        Assert.Equal(0.5f, controller.GetRepairAnimationLength(), 3);
        // The 20 frames already run are taken off, so the idle call comes when the repair's half
        // second is over.
        _host.RunFor(controller.GetRepairAnimationLength() - 20 / 60.0);
        _host.Invoke(() => controller.PlayIdle(true));
        _host.RunFrames(2);
        Assert.False(broken.ActiveSelf);
        Assert.True(fixedLook.ActiveSelf);
        Assert.False(player.IsPlayingClip("Repair"));
    }

    /// <summary>
    /// Returns the same fraction of whatever range is asked: with 0.4, a range of 2 to 4 gives 2.8.
    /// Whole-number draws give the lower end, and the seed has no effect.
    /// </summary>
    private sealed class FixedRandom(float value) : IRandomProvider
    {
        public int GetSeed() => 0;

        public void SetSeed(int seed)
        {
        }

        public int Next(int min, int max) => min;

        public float NextFloat(float min, float max) => min + (max - min) * value;
    }
}
