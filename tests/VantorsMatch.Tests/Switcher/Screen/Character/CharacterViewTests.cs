/*
 * Drives the character through the harness on a headless host and reads the outcome from animator
 * parameters, animator states and the cube. Tests that check what a call sets read the parameters
 * before any frame runs, while triggers are still pending. Tests about timing run frames, with
 * RunSeconds counting 60 to the second. Random draws are either pinned by FixedRandom or seeded,
 * so results repeat from run to run.
 */
using Host.Animation;
using Host.Loop;
using Host.Objects;
using SharedModel.Levels;
using VantorsMatch.Switcher.Screen.Character;

namespace VantorsMatch.Tests.Switcher.Screen.Character;

public sealed class CharacterViewTests
{
    [Fact]
    public void AMoodAgainDoesNothingSoARepeatedCelebrationTriggersOnce()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        var animator = harness.View.Animator!;

        harness.View.PlayAnimation(CharacterAnimationState.Celebrating);
        Assert.True(animator.GetBool(CharacterView.HAPPY));
        // The trigger is cleared by hand because no frame runs to consume it. If the second
        // Celebrating call set it again, GetBool would show true.
        animator.ResetTrigger(CharacterView.HAPPY);
        harness.View.PlayAnimation(CharacterAnimationState.Celebrating);
        Assert.False(animator.GetBool(CharacterView.HAPPY));

        harness.View.PlayAnimation(CharacterAnimationState.Worried);
        Assert.True(animator.GetBool(CharacterView.WORRIED));
        harness.View.PlayAnimation(CharacterAnimationState.Celebrating);
        Assert.True(animator.GetBool(CharacterView.HAPPY));
        // Leaving the worried mood must also clear its parameter, or both moods would be set at
        // once.
        Assert.False(animator.GetBool(CharacterView.WORRIED));
        Assert.Equal(CharacterAnimationState.Celebrating, harness.View.State);
    }

    /// <summary>
    /// The draw is compared strictly with a rate: at 0.8, Hard is smug for 0.79 but not for 0.8
    /// itself. NextDouble stays below 1, so a rate of 1 makes SuperHard smug on any draw. The
    /// Tutorial rows fit the Regular rate of 0.3.
    /// </summary>
    [Theory]
    [InlineData(SwitcherLevelDifficulty.SuperHard, 0.999, true)]
    [InlineData(SwitcherLevelDifficulty.Hard, 0.79, true)]
    [InlineData(SwitcherLevelDifficulty.Hard, 0.8, false)]
    [InlineData(SwitcherLevelDifficulty.Regular, 0.29, true)]
    [InlineData(SwitcherLevelDifficulty.Regular, 0.3, false)]
    [InlineData(SwitcherLevelDifficulty.Tutorial, 0.29, true)]
    [InlineData(SwitcherLevelDifficulty.Tutorial, 0.5, false)]
    public void TheWinIsSmugByTheLevelsDifficulty(SwitcherLevelDifficulty difficulty, double draw, bool smug)
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        // Replaces the harness's seeded source, so the draw in the row decides the win.
        harness.View.Random = new FixedRandom(draw);
        harness.View.SetCubeStartMoves(0, false);
        var animator = harness.View.Animator!;

        harness.View.PlayWin(difficulty);

        Assert.Equal(smug, animator.GetBool(CharacterView.SMUG));
        Assert.Equal(!smug, animator.GetBool(CharacterView.HAPPY));
        Assert.True(animator.GetBool(CharacterView.WIN));
        Assert.False(animator.GetBool(CharacterView.WORRIED));
        // The cube has its own animator with its own parameters, and both must show the outcome of
        // the same draw.
        var cubeAnimator = harness.Cube.GameObject.GetComponent<Animator>()!;
        Assert.Equal(smug, cubeAnimator.GetBool(VantorsCubeVisualProgressionAnimator.SMUG));
        Assert.True(harness.Cube.InWinSequence);
    }

    [Fact]
    public void SeededWinsAreSmugAtTheirDifficultysRate()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        harness.View.SetCubeStartMoves(0, false);
        var animator = harness.View.Animator!;

        foreach (var (difficulty, rate) in new[] { (SwitcherLevelDifficulty.SuperHard, 1.0), (SwitcherLevelDifficulty.Hard, 0.8), (SwitcherLevelDifficulty.Regular, 0.3) })
        {
            // Reseeding here gives each difficulty the same run of draws, independent of how many
            // the previous one used.
            harness.View.Random = new Random(1234);
            var smug = 0;
            for (var i = 0; i < 2000; i++)
            {
                // A trigger left from an earlier smug win would otherwise be counted again, since
                // no frame consumes it.
                animator.ResetTrigger(CharacterView.SMUG);
                harness.View.PlayWin(difficulty);
                smug += animator.GetBool(CharacterView.SMUG) ? 1 : 0;
            }
            // For Hard this allows 1520 to 1680 smug wins out of 2000. The margin is roughly four
            // standard deviations, so it tolerates sampling noise but not a wrong rate.
            Assert.InRange(smug / 2000.0, rate - 0.04, rate + 0.04);
        }
    }

    [Fact]
    public void AWalkInCancelledBeforeTheFallLeavesTheCubeAtItsStartOffset()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        using var cancel = new CancellationTokenSource();
        harness.Do(() =>
        {
            harness.View.SetCubeStartMoves(4, true);
            harness.View.PlayEnterHud(cancel.Token);
        });
        // 0.4 s is 24 frames, short of the 0.7 s that the shipped design sets as
        // CubeFallIntoHandsDelay.
        harness.RunSeconds(0.4f);

        cancel.Cancel();
        // Runs well past that delay, so a fall that outlived the cancellation would have moved the
        // cube by now.
        harness.RunSeconds(2f);

        Assert.Equal(harness.View.Settings.StartOffset, harness.Cube.CubeRoot!.LocalPosition);
        Assert.True(harness.View.GameObject.ActiveSelf);
        // Cancelling has to end the walk-in quietly, without an error in the host's log.
        Assert.DoesNotContain(host.LogLines, l => l.Level == HostLogLevel.Error);
    }

    [Fact]
    public void AWalkInEndsWithTheCubeInTheHands()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());

        harness.PlayIntro([0, 2, 4], 9);

        Assert.Equal(System.Numerics.Vector3.Zero, harness.Cube.CubeRoot!.LocalPosition);
        Assert.Equal("Idle", harness.View.Animator!.CurrentState!.Name);
        // The intro starts with colour sides hidden and enables 0, 2 and 4 one by one. Colours 1,
        // 3 and 5 are shown only by its closing EnableAllColors call.
        Assert.All(Enumerable.Range(0, 6), c => Assert.All(harness.Cube.StickersOf(c), s => Assert.True(s.GameObject.ActiveSelf)));
        // The intro's spin must not use up any of the nine scramble turns.
        Assert.Equal(9, harness.Cube.StepsLeft);
    }

    [Fact]
    public void TheFirstIdleBreakComesOnTheSixtySecondFixedStepTheCharacterSpendsActive()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        harness.View.Random = new FixedRandom(0.9);
        // The counter sits on the character's own object, so it receives fixed steps exactly while
        // the character is active.
        var steps = harness.View.GameObject.AddComponent<FixedStepCounter>();
        harness.RunFrames(100);
        // The character is not active until Begin, so these 100 frames must leave the idle count
        // at zero.
        Assert.Equal(0, harness.View.IdleBreakUpdateCounter);

        harness.Begin(0, false, walkIn: false);
        var animator = harness.View.Animator!;
        while (animator.GetInteger(CharacterView.IDLE_BREAK) == 0)
        {
            Assert.True(steps.Count < 200, "No idle break came.");
            harness.RunFrame();
        }

        // The count is compared in fixed steps and not in frames, and covers only the time since
        // Begin activated the character.
        Assert.Equal(62, steps.Count);
        Assert.Equal(0, harness.View.IdleBreakUpdateCounter);
    }

    [Fact]
    public void ATapPlaysOnceAtSpeedOneOnBothAnimatorsAndGivesTheCubeBackItsSpeed()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        harness.Begin(0, false, walkIn: false);
        harness.RunFrames(3);
        var cubeAnimator = harness.Cube.GameObject.GetComponent<Animator>()!;
        // Any speed other than 1 will do here: it shows both that the tap overrides the cube's
        // speed and that the old value returns.
        cubeAnimator.Speed = 2.5f;

        // Do runs the call at once on a headless host; the frame after it lets both animators
        // enter the tap state.
        harness.Do(() => harness.View.PlayTap(2));
        harness.RunFrame();

        Assert.Equal("Tap2", harness.View.Animator!.CurrentState!.Name);
        Assert.Equal("Tap2", cubeAnimator.CurrentState!.Name);
        // The variant is back at 0 while the tap state is still playing, so the same request
        // cannot start a second tap.
        Assert.Equal(0, harness.View.Animator.GetInteger(CharacterView.TAP_VARIANTS));
        Assert.Equal(0, cubeAnimator.GetInteger(VantorsCubeVisualProgressionAnimator.TAP_VARIANTS));
        Assert.Equal(1f, cubeAnimator.Speed);
        // 60 frames outlast the tap, after which the cube is idle and has its earlier speed again.
        harness.RunSeconds(1f);
        Assert.Equal("Idle", cubeAnimator.CurrentState!.Name);
        Assert.Equal(2.5f, cubeAnimator.Speed);
    }

    [Fact]
    public void OutOfMovesAndTheDifficultyReachTheCharacterAndOutOfMovesTheCube()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        var cubeAnimator = harness.Cube.GameObject.GetComponent<Animator>()!;

        harness.View.SetOutOfMoves(true);
        harness.View.SetLevelDifficulty(SwitcherLevelDifficulty.Hard);

        Assert.True(harness.View.Animator!.GetBool(CharacterView.OUT_OF_MOVES));
        Assert.True(cubeAnimator.GetBool(VantorsCubeVisualProgressionAnimator.OUT_OF_MOVES));
        // Hard reaches the animator as the integer 3, the value its transitions would have to
        // compare with.
        Assert.Equal(3, harness.View.Animator.GetInteger(CharacterView.LEVEL_DIFFICULTY));
    }

    /// <summary>
    /// Pins NextDouble to the given value and Next(int) to the highest result in range, for example
    /// 2 for a maximum of 3. Other overloads are not overridden.
    /// </summary>
    private sealed class FixedRandom(double value) : Random
    {
        public override double NextDouble() => value;

        public override int Next(int maxValue) => maxValue - 1;
    }

    private sealed class FixedStepCounter : Component
    {
        public int Count { get; private set; }

        protected override void FixedUpdate() => Count++;
    }
}
