/*
 * Covers the effect that slides two specials together when they are combined. The spawner hands
 * out the effect, Init gives it both places, both looks and a duration, and the host's time then
 * carries it until it returns to the pool. Two things can end it, the movement curve reaching one
 * or the duration running out, and either must leave neither side showing a special.
 */
using System.Numerics;
using Host.Tweening;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.Switcher.Views.Explosions;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Effects;

public sealed class ComboMergeEffectTests
{
    private static readonly Vector3 Source = new(2.5f, 4.5f, 0f);
    private static readonly Vector3 Dest = new(3.5f, 4.5f, 0f);

    /// <summary>
    /// The first curve reaches 1 at 0.5 s and ends the merge at half its duration. The second stops
    /// at 0.6, never reaches 1, and so lasts the full second.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5)]
    [InlineData(0.6f, 1.0)]
    public void A_merge_goes_back_to_its_pool_when_its_curve_reaches_one_or_at_the_latest_when_its_time_is_up(float curveEnd, double endsAt)
    {
        using var f = new ExplosionFixture();
        ComboMergeEffect? merge = null;
        f.Do(() =>
        {
            merge = f.Spawner.Spawn(EffectType.ComboMerge, Dest)!.GetComponent<ComboMergeEffect>()!;
            // Reaches its end value half way through the second.
            merge.MovementCurve = KeyframeCurve.Linear(0f, 0f, 0.5f, curveEnd);
            merge.Init(Source, Dest, TileViewType.VerticalRocket, TileViewType.Bomb, 1f);
        });
        Assert.Equal(Source, merge!.SourceTransform!.Position);
        Assert.Equal(2, Shown(merge));

        // The checks bracket the end: for the first row the merge is active at 0.45 s and gone at
        // 0.52 s, for the second at 0.95 s and 1.02 s.
        f.Run(endsAt - 0.05);
        Assert.True(merge.GameObject.ActiveSelf);
        f.Run(0.07);
        Assert.False(merge.GameObject.ActiveSelf);
        Assert.Equal(0, Shown(merge));
    }

    [Fact]
    public void The_merge_shows_every_special_a_combo_can_bring_on_both_sides()
    {
        using var f = new ExplosionFixture();
        foreach (var look in VantorsMatch.Switcher.Views.Explosions.ExplosionViewsDesignLoader.SpecialLooks)
        {
            ComboMergeEffect? merge = null;
            f.Do(() =>
            {
                merge = f.Spawner.Spawn(EffectType.ComboMerge, Dest)!.GetComponent<ComboMergeEffect>()!;
                merge.Init(Source, Dest, look, look, 0.2f);
            });
            Assert.Equal(2, Shown(merge!));
            // 0.3 s outlasts the 0.2 s merge, so its time is up before the next look is spawned.
            f.Run(0.3);
        }
    }

    /// <summary>
    /// Counts the active direct children of both sides by their own flag, whatever their parents'
    /// state. Zero after the merge therefore means the looks were switched off themselves, which a
    /// pooled object needs before its next use with other looks.
    /// </summary>
    private static int Shown(ComboMergeEffect merge)
    {
        var shown = 0;
        foreach (var side in new[] { merge.SourceTransform!, merge.DestTransform! })
        {
            for (var i = 0; i < side.ChildCount; i++)
            {
                shown += side.GetChild(i).GameObject.ActiveSelf ? 1 : 0;
            }
        }
        return shown;
    }
}
