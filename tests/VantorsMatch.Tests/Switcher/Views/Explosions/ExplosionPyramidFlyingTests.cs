/*
 * Checks the timing of pyramid flights, combo flyers and booster tools on ExplosionFixture,
 * without a whole board. Views are created and changed inside f.Do, and f.Run then advances the
 * time by the given seconds, so the numbers of successive runs add up within a test. The
 * assertions bracket each moment, looking shortly before and shortly after it. Haptics and sounds
 * are compared with what the fixture recorded.
 */
using System.Numerics;
using SharedModel.Grid;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Tests.Switcher.Views.Explosions;

public sealed class ExplosionPyramidFlyingTests
{
    private static readonly Point From = new(1, 7);
    private static readonly Point To = new(7, 1);

    [Fact]
    public void A_retarget_to_its_own_cell_changes_nothing_and_one_halfway_flies_on_from_where_it_is_in_the_time_left()
    {
        using var f = new ExplosionFixture();
        f.Do(() => f.Views.CreatePyramidFlying(1, 1f, From, To));
        var flyer = f.Views.GetExplosionView<ExplosionPyramidFlying>(1)!;
        f.Run(0.5);
        var halfway = flyer.AnimRoot!.LocalPosition;

        // The target is already To, so the flight keeps its full duration of 1 s instead of being
        // restarted from halfway.
        f.Do(() => f.Views.UpdatePyramidTarget(1, To));
        Assert.Equal(1f, flyer.Duration, 4);
        f.Do(() => f.Views.UpdatePyramidTarget(1, new Point(1, 1)));
        // A real change of target begins a new flight with the time left: 1 s less the 0.5 s
        // already flown gives 0.5 s.
        Assert.Equal(0.5f, flyer.Duration, 2);
        f.Run(0.01);
        // Progress counts from the retarget: 0.01 s of a 0.5 s flight is 0.02.
        Assert.Equal(0.02f, flyer.Progress, 2);
        // A flight restarted from the old start cell would show up here as a large distance from
        // the halfway point.
        Assert.True(Vector3.Distance(halfway, flyer.AnimRoot.LocalPosition) < 0.2f, "the flight jumped on its retarget");

        // Together with the 0.01 s above this makes 0.51 s, just past the shortened flight of 0.5
        // s.
        f.Run(0.5);
        Assert.True(flyer.ReachedEnd);
        Assert.Equal(ExplosionFixture.At(new Point(1, 1)), flyer.AnimRoot.LocalPosition with { Z = 0f });
        Assert.Equal([HapticEvent.PYRAMID_FLY, HapticEvent.PYRAMID_LAND], f.Haptics.Heard);
        // The view stays registered for a while after landing, so the count is read only after
        // this further wait.
        f.Run(1.1);
        Assert.Equal(0, f.Views.RunningCount);
    }

    [Fact]
    public void Over_seeded_flights_each_side_comes_half_the_time_and_the_bulge_lies_between_six_and_eleven_tenths()
    {
        using var f = new ExplosionFixture();
        var random = new Random(1234);
        var sides = 0;
        const int FLIGHTS = 2000;
        f.Do(() =>
        {
            // One view serves all the flights, since Init draws a new side and bulge each time it
            // is called. The seeded Random replaces the view's own before the first Init, which
            // makes the draws repeat from run to run.
            var flyer = f.Views.CreateExplosionView<ExplosionPyramidFlying>(1, ExplosionViewType.UfoFlying)!;
            flyer.Random = random;
            for (var i = 0; i < FLIGHTS; i++)
            {
                flyer.Init(Vector3.Zero, Vector3.One, 1f);
                sides += flyer.RandomOffsetDirection == 1 ? 1 : 0;
                Assert.InRange(flyer.RandomOffsetMultiplier, 0.6f, 1.1f);
                Assert.True(flyer.RandomOffsetDirection is 1 or -1);
            }
        });

        // Of 2000 flights about 1000 should take side 1. The bounds allow 920 to 1080, which
        // leaves room for chance but not for a lopsided draw.
        Assert.InRange(sides / (double)FLIGHTS, 0.46, 0.54);
    }

    [Fact]
    public void A_combo_flyer_holds_still_through_its_merge_then_flies_and_charges_past_six_tenths()
    {
        using var f = new ExplosionFixture();
        // The last argument is the merge time of 0.3 s, and the flight of 1 s starts only once the
        // merge is over.
        f.Do(() => f.Views.CreatePyramidBombCombo(1, 1f, From, To, TileViewType.Ufo, TileViewType.Bomb, new Point(2, 7), 0.3f));
        var flyer = f.Views.GetExplosionView<ExplosionPyramidNonPyramidSpecialComboFlying>(1)!;
        var start = flyer.AnimRoot!.LocalPosition;
        // At 0.25 s the merge of 0.3 s is still running, so there is neither movement nor a launch
        // haptic.
        f.Run(0.25);
        Assert.False(flyer.Initialized);
        Assert.Equal(start, flyer.AnimRoot.LocalPosition);
        Assert.Empty(f.Haptics.Heard);

        // Now at 0.35 s, just past the merge, the flyer has been initialized and has given its
        // launch haptic.
        f.Run(0.1);
        Assert.True(flyer.Initialized);
        Assert.Equal([HapticEvent.PYRAMID_FLY], f.Haptics.Heard);
        // At 0.85 s in all, the flight has lasted 0.55 s of its 1 s, still short of the six tenths
        // at which charging starts.
        f.Run(0.5);
        Assert.False(flyer.StartedPfx);
        // A total of 1.0 s puts the flight at 0.70, past six tenths.
        f.Run(0.15);
        Assert.True(flyer.StartedPfx);
        Assert.True(flyer.ChargeUpFx!.IsPlaying);
    }

    /// <summary>
    /// Runs each combo flyer twice, under ids 1 and 2, to catch state left over from the first
    /// flight. The second look comes straight after creation, before any time has passed.
    /// </summary>
    [Theory]
    [InlineData(ExplosionViewType.UfoVerticalBlastCombo)]
    [InlineData(ExplosionViewType.UfoHorizontalBlastCombo)]
    [InlineData(ExplosionViewType.UfoBombCombo)]
    public void A_flyer_taken_again_starts_clean_and_turns_nothing_while_it_merges(ExplosionViewType type)
    {
        using var f = new ExplosionFixture();
        void Fly(int id)
        {
            switch (type)
            {
                case ExplosionViewType.UfoVerticalBlastCombo:
                    f.Views.CreatePyramidVerticalBlastCombo(id, 0.6f, From, To, TileViewType.Ufo, TileViewType.VerticalRocket, new Point(2, 7), 0.3f);
                    break;
                case ExplosionViewType.UfoHorizontalBlastCombo:
                    f.Views.CreatePyramidHorizontalBlastCombo(id, 0.6f, From, To, TileViewType.Ufo, TileViewType.HorizontalRocket, new Point(2, 7), 0.3f);
                    break;
                default:
                    f.Views.CreatePyramidBombCombo(id, 0.6f, From, To, TileViewType.Ufo, TileViewType.Bomb, new Point(2, 7), 0.3f);
                    break;
            }
        }
        f.Do(() => Fly(1));
        var first = f.Views.GetExplosionView<ExplosionPyramidNonPyramidSpecialComboFlying>(1)!;
        // Merge and flight take 0.3 s and 0.6 s, so 2.5 s also covers whatever plays after the
        // landing.
        f.Run(2.5);
        Assert.Equal(0, f.Views.RunningCount);

        f.Do(() => Fly(2));
        var again = f.Views.GetExplosionView<ExplosionPyramidNonPyramidSpecialComboFlying>(2)!;
        // Being the same object proves that the pool handed the used view out again; with a new
        // one the checks below would say nothing about resetting.
        Assert.Same(first, again);
        Assert.False(again.StartedPfx);
        Assert.Equal(0f, again.Progress);
        Assert.False(again.Initialized);
        Assert.False(again.ChargeUpFx!.IsPlaying);
        // The two blast combos keep their piece in different classes, hence the two casts. The
        // bomb combo matches neither, so its rotation is null both times and the comparison
        // matters only for the blasts.
        var pieceA = (again as ExplosionPyramidVerticalBlastComboFlying)?.PieceA ?? (again as ExplosionPyramidSnakeFlying)?.PieceA;
        var rotation = pieceA?.LocalRotation;
        // These 0.2 s lie within the merge of 0.3 s, during which the piece must not turn.
        f.Run(0.2);
        Assert.Equal(rotation, pieceA?.LocalRotation);
        if (again is ExplosionPyramidVerticalBlastComboFlying vertical)
        {
            Assert.False(vertical.PiecesRotating);
        }
    }

    [Fact]
    public void A_booster_tool_sounds_its_hit_once_at_its_warm_up_and_goes_after_its_time_after_the_hit()
    {
        using var f = new ExplosionFixture();
        f.Do(() => f.Views.CreateBoosterTool(1, From, SharedModel.Switcher.BoosterType.Hammer, 0.5f));
        var tool = f.Views.GetExplosionView<ExplosionBoosterBase>(1)!;
        Assert.Equal([HapticEvent.BOOSTER_TOOL_HAMMER], f.Haptics.Heard);
        Assert.Equal([ExplosionViewTemplates.BOOSTER_START_SOUND], f.Sounds.Played);
        // The hit is due at the warm-up time of 0.5 s. This run stops at 0.48 s and the next one
        // at 0.52 s, one on each side of it.
        f.Run(0.48);
        Assert.False(tool.PlayedExplosion);
        f.Run(0.04);
        Assert.Equal(1, f.Sounds.Played.Count(s => s == ExplosionViewTemplates.BOOSTER_HIT_SOUND));
        Assert.Equal(1, f.Effects(VantorsMatch.Ui.Common.Effects.EffectType.BoosterToolSingle));
        // DurationAfterDamage counts from the hit at 0.5 s, not from creation. From 0.52 s this
        // run stops 0.04 s before the end, and the next 0.06 s pass it by 0.02 s.
        f.Run(tool.DurationAfterDamage - 0.06);
        Assert.Equal(1, f.Views.RunningCount);
        f.Run(0.06);
        Assert.Equal(0, f.Views.RunningCount);
        // Counted again after the view has gone, to show that the hit did not sound a second time.
        Assert.Equal(1, f.Sounds.Played.Count(s => s == ExplosionViewTemplates.BOOSTER_HIT_SOUND));
    }
}
