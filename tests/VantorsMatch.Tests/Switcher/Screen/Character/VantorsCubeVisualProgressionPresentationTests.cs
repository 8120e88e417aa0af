/*
 * Checks what the player sees around the cube: stickers popping in, hands appearing and leaving,
 * the move to the play pose, the shuffle effect and the win pose. Each test builds a
 * HeadlessGameHost and a CharacterHarness, brings the character to a starting state with Begin,
 * acts on the view through Do and then advances time by frames or seconds. Many checks sit just
 * before and just after a moment, so they depend on the frame step of a 60th of a second and on
 * the order of the calls.
 */
using System.Numerics;
using Host.Loop;
using Host.Particles;
using Host.Tweening;
using VantorsMatch.Switcher.Screen.Character;

namespace VantorsMatch.Tests.Switcher.Screen.Character;

public sealed class VantorsCubeVisualProgressionPresentationTests
{
    [Fact]
    public void AColourEnabledTwicePopsItsStickersOnceAndAnExtraColourWithoutParticles()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        harness.Begin(6, true, walkIn: true);

        harness.Do(() =>
        {
            harness.View.EnableCubeColor(0, false);
            harness.View.EnableCubeColor(0, false);
            harness.View.EnableCubeColor(1, true);
        });

        var red = harness.Cube.StickersOf(0);
        Assert.Equal(9, red.Count);
        Assert.All(red, s => Assert.True(s.GameObject.ActiveSelf));
        // One child a sticker is the particle object. The second EnableCubeColor for the same
        // colour must not add another, or the count would be two.
        Assert.All(red, s => Assert.Equal(1, s.ChildCount));
        Assert.All(harness.Cube.StickersOf(1), s => Assert.True(s.GameObject.ActiveSelf && s.ChildCount == 0));
        Assert.All(harness.Cube.StickersOf(2), s => Assert.False(s.GameObject.ActiveSelf));
        Assert.True(TweenRunner.Of(host.Loop).IsActive(VantorsCubeVisualProgression.SIDE_TWEEN_ID));
        // The pop starts from scale zero, so this has to be read before more frames run; 0.3
        // seconds later the scale is back at one.
        Assert.Equal(Vector3.Zero, red[0].LocalScale);
        Assert.NotNull(red[0].GetChild(0).GameObject.GetComponentInChildren<ParticleSystem>(includeInactive: true));

        harness.RunSeconds(0.3f);
        Assert.Equal(Vector3.One, red[0].LocalScale);
        harness.RunSeconds(2f);
        Assert.All(red, s => Assert.Equal(0, s.ChildCount));
    }

    [Fact]
    public void TheHandsShowJustPastAFifthOfASecondIntoTheWalkInAndGoAtOneAndAQuarterSecondsOfTheWalkOut()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        var cube = harness.Cube;
        harness.Begin(6, true, walkIn: true);

        // The timer starts at 0.001 and grows by a 60th a frame: past 0.1 on the sixth frame.
        harness.RunFrames(5);
        // Five frames give 0.001 + 5 / 60 = 0.084, still under the limit, and the sixth gives
        // 0.101.
        Assert.False(cube.LeftHand!.ActiveSelf);
        Assert.False(cube.CubeRoot!.GameObject.ActiveSelf);
        harness.RunFrame();
        Assert.True(cube.LeftHand.ActiveSelf && cube.RightHand!.ActiveSelf && cube.CubeRoot.GameObject.ActiveSelf);

        harness.RunSeconds(2f);
        harness.Do(harness.View.PlayExitHud);
        // At or past 1.25: 0.001 + 74 / 60 falls short, 75 frames reach it.
        harness.RunFrames(74);
        // After 74 frames the timer stands at 1.234 and after 75 at 1.251. The hands and the cube
        // go on that frame, the view and the separate feet object within two more.
        Assert.True(cube.LeftHand.ActiveSelf);
        Assert.True(harness.View.GameObject.ActiveSelf);
        harness.RunFrame();
        Assert.False(cube.LeftHand.ActiveSelf || cube.RightHand.ActiveSelf || cube.CubeRoot.GameObject.ActiveSelf);
        harness.RunFrames(2);
        Assert.False(harness.View.GameObject.ActiveSelf);
        Assert.False(harness.View.Feet!.ActiveSelf);
    }

    [Fact]
    public void ASecondStopEnterHudWithinHalfASecondReplacesTheFirstAndTakesTheHandsToThePlayPose()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        var cube = harness.Cube;
        harness.Begin(6, true, walkIn: true);
        harness.RunFrames(3);
        // The hands must be away from the play pose here, or the arrival checked at the end would
        // prove nothing.
        Assert.NotEqual(cube.DefaultTransform!.Position, cube.HandRoot!.Position);

        harness.Do(harness.View.BringCubeBack);
        var first = cube.BackToDefaultTransformSequence!;
        harness.RunSeconds(0.3f);
        harness.Do(harness.View.BringCubeBack);
        var second = cube.BackToDefaultTransformSequence!;

        Assert.NotSame(first, second);
        Assert.False(first.IsActive);
        Assert.True(second.IsActive);
        // This is 0.8 seconds after the first call but 0.5 after the second. The hands are still
        // on their way, and they arrive by 0.9 seconds after the second call.
        harness.RunSeconds(0.5f);
        Assert.NotEqual(cube.DefaultTransform.Position, cube.HandRoot.Position);
        harness.RunSeconds(0.4f);
        Assert.False(second.IsActive);
        Assert.True(Vector3.Distance(cube.DefaultTransform.Position, cube.HandRoot.Position) < 0.001f);
    }

    [Fact]
    public void AShuffleShowsTheSpeedSolveEffectForItsTimeWithoutTurningAPiece()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        var cube = harness.Cube;
        harness.Begin(6, false, walkIn: false);
        harness.RunFrame();
        // ToList takes the places now. A lazy query would be read again after the shuffle and
        // would then match itself.
        var places = cube.FreeCubes.Select(p => (p.Transform.LocalPosition, p.Transform.LocalRotation)).ToList();

        harness.Do(harness.View.Shuffle);
        harness.RunFrame();

        Assert.True(cube.SpeedSolveObject!.ActiveSelf);
        Assert.False(cube.LeftHand!.ActiveSelf);
        Assert.True(cube.IsAnimating);
        // Depending on whether the animator has taken the transition yet, either the flag is still
        // set or the Reshuffle state has begun; both count.
        Assert.True(harness.View.Animator!.GetBool(CharacterView.RESHUFFLE_REACTION) || harness.View.Animator.CurrentState!.Name == "Reshuffle");
        harness.RunSeconds(1.05f);
        Assert.False(cube.SpeedSolveObject.ActiveSelf);
        Assert.True(cube.LeftHand.ActiveSelf);
        Assert.Equal(6, cube.StepsLeft);
        Assert.Equal(places, cube.FreeCubes.Select(p => (p.Transform.LocalPosition, p.Transform.LocalRotation)));
    }

    [Fact]
    public void TheWinTakesTheCubeToItsWinPoseAndStopsTheWiggle()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        var cube = harness.Cube;
        harness.Begin(3, false, walkIn: false);
        harness.RunFrames(10);
        Assert.True(cube.UseWiggle);

        harness.Do(() =>
        {
            harness.View.SetRemainingObjectiveAmount(0);
            harness.View.PlayWin(SharedModel.Levels.SwitcherLevelDifficulty.Regular);
        });

        Assert.False(cube.UseWiggle);
        Assert.True(cube.InWinSequence);
        // The position is compared exactly and before another RunFrame, so the cube has to be put
        // into the win pose at once and not tweened there.
        Assert.Equal(cube.WinSequenceTransform!.Position, cube.Transform.Position);
        Assert.True(cube.GameObject.GetComponent<Host.Animation.Animator>()!.GetBool(VantorsCubeVisualProgressionAnimator.WIN));
        // Ten frames with the very same rotation show that nothing still sways the cube, beyond
        // the flag having been cleared.
        var rotation = cube.Transform.LocalRotation;
        harness.RunFrames(10);
        Assert.Equal(rotation, cube.Transform.LocalRotation);
    }
}
