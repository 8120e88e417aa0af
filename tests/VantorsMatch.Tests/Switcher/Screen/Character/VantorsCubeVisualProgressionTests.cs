/*
 * Checks the logic of the cube that stands for the objective: it is scrambled by as many turns as
 * there are units to collect and turned back as they are collected. Calls go through the harness's
 * view, and the results are read from harness.Cube, above all StepsLeft, ScrambleHistory and
 * FreeCubes. The tests cover the scramble's rules, the pace of the turns, the speed solve that
 * takes several turns at once, rebuilding, the win, the intro's colour check and the twist sound.
 * Placements, Holders and IsSolved read the cube's transforms, so they judge where the pieces
 * really lie and not what the counters claim.
 */
using System.Numerics;
using Host.Audio;
using Host.Loop;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Switcher.Screen.CubeGenerator;

namespace VantorsMatch.Tests.Switcher.Screen.Character;

public sealed class VantorsCubeVisualProgressionTests
{
    [Fact]
    public void NoObjectiveUnitsGiveASolvedCube()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());

        harness.Do(() => harness.View.SetCubeStartMoves(0, false));

        Assert.Equal(0, harness.Cube.StepsLeft);
        Assert.Empty(harness.Cube.ScrambleHistory);
        // A cube of 3 x 3 x 3 has 27 places, and the core has no piece.
        Assert.Equal(26, harness.Cube.FreeCubes.Count);
        Assert.True(IsSolved(harness.Cube));
    }

    [Fact]
    public void TheScrambleNeverStartsAboutZAndNeverTurnsOneAxisTwiceInARow()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());

        harness.Do(() => harness.View.SetCubeStartMoves(300, true));

        var history = harness.Cube.ScrambleHistory;
        Assert.Equal(300, history.Count);
        Assert.Equal(300, harness.Cube.StepsLeft);
        // The first turn has no turn before it to compare with, so the loop starts at 1 and only
        // this rule applies to it.
        Assert.NotEqual(2, history[0].AxisIndex);
        for (var i = 1; i < history.Count; i++)
        {
            Assert.NotEqual(history[i - 1].AxisIndex, history[i].AxisIndex);
            // Layers are numbered three to an axis, and the middle one lacks the core. LayerID 7,
            // for example, gives axis 7 / 3 = 2 and 7 % 3 = 1, a middle layer of 8 pieces; LayerID
            // 6 is an outer layer of the same axis with 9.
            Assert.Equal(history[i].LayerID / 3, history[i].AxisIndex);
            Assert.Equal(history[i].LayerID % 3 == 1 ? 8 : 9, history[i].Layer.Count);
            Assert.Contains(history[i].Angle, new[] { 90, -90 });
        }
        Assert.False(IsSolved(harness.Cube));
        // The scramble was asked for with hidden colour sides, so turning the pieces must not show
        // a sticker.
        Assert.All(Enumerable.Range(0, 6), c => Assert.All(harness.Cube.StickersOf(c), s => Assert.False(s.GameObject.ActiveSelf)));
    }

    [Fact]
    public void TheSpeedMovesByItsStepWhileTheBacklogIsLargeAndFallsBackToOneAtRest()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        // With the speed solve on, the backlog would go in a few jumps. Switched off, the 24 turns
        // from 30 to 6 play one by one and leave time for the speed to climb to its cap and come
        // down.
        harness.Cube.Settings = new VantorsCubeVisualProgressionSettings { UseSpeedSolve = false };
        harness.Do(() =>
        {
            harness.View.SetCubeStartMoves(30, false);
            harness.View.StartWithoutIntro();
            harness.View.SetRemainingObjectiveAmount(6);
        });

        var speeds = new List<float> { harness.Cube.CurrentSpeed };
        // The frame limit ends the loop should the cube stall, and the check of StepsLeft below
        // then fails instead of the test hanging.
        for (var frame = 0; frame < 2000 && harness.Cube.StepsLeft > 6; frame++)
        {
            harness.RunFrame();
            if (harness.Cube.CurrentSpeed != speeds[^1])
            {
                speeds.Add(harness.Cube.CurrentSpeed);
            }
        }

        Assert.Equal(6, harness.Cube.StepsLeft);
        for (var i = 1; i < speeds.Count; i++)
        {
            // One step a pace, the last one up cut at the cap.
            var change = MathF.Abs(speeds[i] - speeds[i - 1]);
            // From 1, thirteen steps of 0.15 reach 2.95 and the next is cut to 3, a change of only
            // 0.05. That is why a pair with 3 on either side is let through whatever its
            // difference.
            Assert.True(MathF.Abs(change - 0.15f) < 0.001f || speeds[i] == 3f || speeds[i - 1] == 3f, $"{speeds[i - 1]} to {speeds[i]}");
            Assert.InRange(speeds[i], 1f, 3f);
        }
        Assert.Equal(3f, speeds.Max());
        harness.RunFrames(20);
        Assert.Equal(1f, harness.Cube.CurrentSpeed);
    }

    [Fact]
    public void FiveUnitsAtOnceGiveOneTurnThenASpeedSolveOfThreeThenTheLastTurn()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        var speedSolves = 0;
        harness.Cube.OnShuffleSpeedSolve += () => speedSolves++;
        harness.Begin(10, false, walkIn: false);
        harness.RunSeconds(0.5f);

        harness.Do(() => harness.View.SetRemainingObjectiveAmount(5));
        var steps = new List<int> { harness.Cube.StepsLeft };
        // The count is sampled every frame and kept only when it changes, so turns solved together
        // show up as one jump.
        for (var frame = 0; frame < 300; frame++)
        {
            harness.RunFrame();
            if (harness.Cube.StepsLeft != steps[^1])
            {
                steps.Add(harness.Cube.StepsLeft);
            }
        }

        // Five units are asked for. The first turn plays alone, 10 to 9; of the four then left the
        // speed solve takes three, 9 to 6; the last turn plays alone again.
        Assert.Equal([10, 9, 6, 5], steps);
        Assert.Equal(1, speedSolves);
        Assert.False(harness.Cube.IsAnimating);
    }

    [Fact]
    public void UnitsCollectedDuringASpeedSolveBringOneMoreTurnAndASecondSpeedSolveSoTheCubeSettlesAfterTwoEffects()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        var speedSolves = 0;
        harness.Cube.OnShuffleSpeedSolve += () => speedSolves++;
        harness.Begin(10, false, walkIn: false);
        harness.RunSeconds(0.5f);
        harness.Do(() => harness.View.SetRemainingObjectiveAmount(5));
        harness.RunSeconds(0.5f);
        // This makes sure that the new amount arrives once the first speed solve has begun.
        // StepsLeft already reads 6 by then, which is why the list below starts there.
        Assert.Equal(1, speedSolves);

        harness.Do(() => harness.View.SetRemainingObjectiveAmount(2));
        var changedAt = host.Loop.Time.Time;
        var steps = new List<int> { harness.Cube.StepsLeft };
        var settledAt = 0.0;
        for (var frame = 0; frame < 300; frame++)
        {
            harness.RunFrame();
            if (harness.Cube.StepsLeft != steps[^1])
            {
                steps.Add(harness.Cube.StepsLeft);
                settledAt = host.Loop.Time.Time;
            }
        }

        // The new goal of 2 leaves four turns from 6. One plays alone, a second speed solve takes
        // two, 5 to 3, and the last plays alone.
        Assert.Equal([6, 5, 3, 2], steps);
        Assert.Equal(2, speedSolves);
        // Past two seconds, within two effects and two turns.
        var settings = harness.Cube.Settings;
        // Only a change of StepsLeft sets settledAt. Had the count not moved, it would still be 0
        // and the difference would fall below the range.
        Assert.InRange(settledAt - changedAt, 2.0, 2.0 * (settings.SpeedSolveTime + settings.ScrambleTime));
    }

    [Fact]
    public void MoreUnitsThanTurnsLeftRebuildTheCubeScrambledByTheNewCountWithItsColoursShown()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        harness.Begin(3, true, walkIn: false);
        harness.RunFrames(2);

        // Three turns cannot be undone seven times, so the cube is built anew with a scramble of
        // seven instead of being turned further.
        harness.Do(() => harness.View.SetRemainingObjectiveAmount(7));
        harness.RunFrame();

        Assert.Equal(7, harness.Cube.StepsLeft);
        Assert.Equal(7, harness.Cube.ScrambleHistory.Count);
        Assert.Equal(26, harness.Cube.FreeCubes.Count);
        // Holders of the old cube left under the root would push this count above 26.
        Assert.Equal(26, Holders(harness.Cube));
        Assert.All(Enumerable.Range(0, 6), c => Assert.All(harness.Cube.StickersOf(c), s => Assert.True(s.GameObject.ActiveSelf)));
        Assert.True(harness.Cube.IsAnimating);
    }

    [Fact]
    public void TheWinSolvesEveryTurnLeftInOneFrameWithoutAnimating()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        harness.Begin(18, false, walkIn: false);
        harness.RunSeconds(0.5f);

        harness.Do(() =>
        {
            harness.View.SetRemainingObjectiveAmount(0);
            harness.View.PlayWin(SharedModel.Levels.SwitcherLevelDifficulty.Regular);
        });
        // A single frame has to clear all 18 turns. The amount alone would start animated turns;
        // PlayWin in the same step is what makes the solve immediate.
        harness.RunFrame();

        Assert.Equal(0, harness.Cube.StepsLeft);
        Assert.False(harness.Cube.IsAnimating);
        Assert.True(IsSolved(harness.Cube));
        // The cube is looked at again half a second later, since a turn still queued would unsolve
        // it only then.
        harness.RunFrames(30);
        Assert.True(IsSolved(harness.Cube));
    }

    [Fact]
    public void CollectingEveryUnitTurnsTheCubeBackToSolvedOneTurnAtATime()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        harness.Begin(4, false, walkIn: false);
        for (var left = 3; left >= 0; left--)
        {
            harness.Do(() => harness.View.SetRemainingObjectiveAmount(left));
            // Each unit gets half a second, enough for its one turn to finish before the next
            // arrives, so the count can be checked after every step.
            harness.RunSeconds(0.5f);
            Assert.Equal(left, harness.Cube.StepsLeft);
        }

        Assert.True(IsSolved(harness.Cube));
    }

    [Fact]
    public void TheIntroColourCheckRebuildsUntilEveryBoardColourShowsAndGivesUpAfterTenRebuilds()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        // A solved cube shows only blue in front and yellow below, whatever it is rebuilt into.
        harness.Do(() => harness.View.SetColorsOnBoard([0, 1, 2, 3, 4, 5]));

        // Here the colours come before the cube, while the next test gives the cube first. The
        // check runs in both orders, as soon as both are known.
        harness.Do(() => harness.View.SetCubeStartMoves(0, true));

        Assert.Equal(VantorsCubeVisualProgression.MAX_COLOR_RETRIES, harness.Cube.ColorRetries);
        Assert.Equal(10, host.LogLines.Count(l => l.Line.Contains("regenerating cube, retry ", StringComparison.Ordinal)));
        // The log counts retries from 0, so the tenth and last is number 9.
        Assert.Contains(host.LogLines, l => l.Line.Contains("regenerating cube, retry 9", StringComparison.Ordinal));
        Assert.Equal(26, Holders(harness.Cube));
        // Zero turns make every rebuild the same solved cube. Two colours fill the counted faces
        // with nine stickers each and the other four never show, so the retries run out.
        Assert.Equal(9, harness.Cube.VisibleColors[2]);
        Assert.Equal(9, harness.Cube.VisibleColors[4]);
    }

    [Fact]
    public void TheIntroColourCheckKeepsAScrambleThatShowsTheBoardsColours()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());

        harness.Do(() =>
        {
            harness.View.SetCubeStartMoves(20, true);
            harness.View.SetColorsOnBoard([0, 1, 4]);
        });

        // Staying below the maximum means that the check ended because the colours showed and not
        // because it gave up. Zero retries are fine, as the first scramble may already do.
        Assert.InRange(harness.Cube.ColorRetries, 0, VantorsCubeVisualProgression.MAX_COLOR_RETRIES - 1);
        Assert.All(new[] { 0, 1, 4 }, c => Assert.True(harness.Cube.VisibleColors[c] >= 2));
        harness.Do(() => harness.View.PlayIntroSpin(CancellationToken.None));
        Assert.False(harness.Cube.IsIntro);
    }

    [Fact]
    public void TheIntroColourChecksRebuildTurnsTheSameCubeBackAndScramblesItAsAFreshOneWouldBe()
    {
        using var host = new HeadlessGameHost();
        // Both harnesses get the same seed, so their random draws agree as long as both make the
        // same number of scrambles in the same order.
        var checkedCube = new CharacterHarness(host, () => host.RunFrame(), seed: 11);
        var rebuilt = new CharacterHarness(host, () => host.RunFrame(), seed: 11);
        checkedCube.Do(() => checkedCube.View.SetCubeStartMoves(20, true));
        // The list is copied before the check runs, so the comparison below tells whether the same
        // pieces were kept or new ones made.
        var pieces = checkedCube.Cube.FreeCubes.ToList();

        // Every colour twice on the front or the bottom takes a few rebuilds.
        checkedCube.Do(() => checkedCube.View.SetColorsOnBoard([0, 1, 2, 3, 4, 5]));
        // The same scramble and as many rebuilds, each made afresh, draw the same turns.
        rebuilt.Do(() =>
        {
            rebuilt.View.SetCubeStartMoves(20, true);
            for (var i = 0; i < checkedCube.Cube.ColorRetries; i++)
            {
                rebuilt.Cube.Regenerate(true);
            }
            // The colours on the board were never given to this cube, so its count has to be made
            // by hand before the two can be compared.
            rebuilt.Cube.CountVisibleColors();
        });

        // The lower bound of 1 matters: without a rebuild the two cubes would agree trivially.
        Assert.InRange(checkedCube.Cube.ColorRetries, 1, VantorsCubeVisualProgression.MAX_COLOR_RETRIES);
        Assert.Equal(pieces, checkedCube.Cube.FreeCubes);
        Assert.Equal(26, Holders(checkedCube.Cube));
        Assert.Equal(Placements(rebuilt.Cube), Placements(checkedCube.Cube));
        Assert.Equal(rebuilt.Cube.ScrambleHistory.Select(r => (r.LayerID, r.Angle)), checkedCube.Cube.ScrambleHistory.Select(r => (r.LayerID, r.Angle)));
        Assert.Equal(rebuilt.Cube.StepsLeft, checkedCube.Cube.StepsLeft);
        Assert.Equal(rebuilt.Cube.VisibleColors.ToArray(), checkedCube.Cube.VisibleColors.ToArray());
        Assert.All(Enumerable.Range(0, 6), c => Assert.All(checkedCube.Cube.StickersOf(c), s => Assert.False(s.GameObject.ActiveSelf)));
    }

    [Fact]
    public void EveryAnimatedTurnPlaysTheSynthesisedTwistThroughTheMixer()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        var audio = AudioSystem.Of(host.Loop);
        Assert.True(audio.TryGetGroup(CharacterHarness.Design.Cube.TwistSound, out var group));
        Assert.Equal(2, group.Variations.Count);
        harness.Begin(2, false, walkIn: false);
        harness.RunFrame();

        harness.Do(() => harness.View.SetRemainingObjectiveAmount(1));
        // The turn starts with the frame and not with the call, so the voice can be counted only
        // after it.
        harness.RunFrame();

        Assert.Equal(1, audio.ActiveVoiceCount);
        var buffer = new float[2 * 1024];
        // Render mixes the voice into the buffer. The peak read next tells a voice that can be
        // heard from one that is merely active.
        audio.Render(buffer);
        Assert.True(audio.PeakLeft > 0.01f);
    }

    // Each piece by name, where it lies and which way each of its axes points, to the nearest step.
    private static List<string> Placements(VantorsCubeVisualProgression cube) => cube.FreeCubes
        .Select(p =>
        {
            var t = p.Transform;
            // The position is taken in the root's space, but the axes below are in world space, so
            // two cubes give equal text only if their roots face the same way. Quarter turns leave
            // each axis component at -1, 0 or 1, which lets rounding drop small drift. Right and
            // up are enough, since they fix the third axis. Sorting the texts makes the order of
            // the pieces irrelevant.
            var at = cube.CubeRoot!.InverseTransformPoint(t.Position);
            var right = Vector3.Transform(Vector3.UnitX, t.Rotation);
            var up = Vector3.Transform(Vector3.UnitY, t.Rotation);
            return FormattableString.Invariant($"{p.Name} {MathF.Round(at.X, 2)} {MathF.Round(at.Y, 2)} {MathF.Round(at.Z, 2)} {MathF.Round(right.X)} {MathF.Round(right.Y)} {MathF.Round(right.Z)} {MathF.Round(up.X)} {MathF.Round(up.Y)} {MathF.Round(up.Z)}");
        })
        .OrderBy(s => s, StringComparer.Ordinal)
        .ToList();

    /// <summary>
    /// Counts only the direct children of the root whose names start with "Root_". A sound cube has
    /// one for each of its 26 pieces.
    /// </summary>
    private static int Holders(VantorsCubeVisualProgression cube)
    {
        var count = 0;
        for (var i = 0; i < cube.CubeRoot!.ChildCount; i++)
        {
            count += cube.CubeRoot.GetChild(i).GameObject.Name.StartsWith("Root_", StringComparison.Ordinal) ? 1 : 0;
        }
        return count;
    }

    /// <summary>Every sticker shows its colour's side, on that side of the cube.</summary>
    internal static bool IsSolved(VantorsCubeVisualProgression cube)
    {
        // Undoing the root's rotation keeps the result free of how the whole cube is held or
        // sways.
        var toRoot = Quaternion.Inverse(cube.CubeRoot!.Rotation);
        for (var color = 0; color < 6; color++)
        {
            var side = VantorsStickers.Normal(color);
            foreach (var sticker in cube.StickersOf(color))
            {
                var normal = Vector3.Transform(Vector3.Transform(side, sticker.Rotation), toRoot);
                var place = cube.CubeRoot.InverseTransformPoint(sticker.Position);
                // The first test allows a tilt of about 8 degrees, as the cosine of 8 is 0.99; a
                // quarter turn gives 0 and fails. The second wants the sticker on the outer part
                // of its own side. Since sides are fixed to the root, a cube whose pieces are all
                // turned together does not count as solved.
                if (Vector3.Dot(normal, side) < 0.99f || Vector3.Dot(place, side) < 0.4f)
                {
                    return false;
                }
            }
        }
        return true;
    }
}
