/*
 * Checks the timing of the double bomb explosion, the camera shake at a blast's end and the
 * shockwave keywords on board materials. Explosions are created by id through the fixture's
 * ExplosionViews, time is run in steps of 0.01 s, and the same id is then looked up to see whether
 * the view still lives. A material must be in the fixture's Materials, or be handed to the effect,
 * before the shockwave starts.
 */
using SharedModel.Grid;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Tests.Switcher.Views.Explosions;

public sealed class ExplosionBombBombTests
{
    private static readonly Point A = new(3, 4);
    private static readonly Point B = new(4, 4);

    /// <summary>
    /// With a warm-up of 1 s the bombs merge for 0.15 s, then the merged bomb grows over the other
    /// 0.85 s.
    /// </summary>
    [Fact]
    public void Over_a_warm_up_the_bombs_merge_grow_to_twice_the_curves_end_and_the_view_goes_when_the_shockwave_ends()
    {
        using var f = new ExplosionFixture();
        var board = new Host.Materials.Material(BoardShaders.Glossy);
        f.Materials.Add(board);
        const float WARMUP = 1f;
        f.Do(() => f.Views.CreateBombBombCombo(1, A, B, TileViewType.Bomb, TileViewType.Bomb, WARMUP));
        var view = f.Views.GetExplosionView<ExplosionBombBomb>(1)!;
        var grown = view.AnimRoot!.GameObject;

        Assert.Equal(0.15f * WARMUP, view.MergeDuration, 4);
        Assert.Contains(HapticEvent.BOMB_BOMB, f.Haptics.Heard);
        Assert.True(board.IsKeywordEnabled(BoardShaders.SHOCKWAVE_KEYWORD));
        f.Run(0.1);
        Assert.False(grown.ActiveSelf);
        f.Run(0.8);
        Assert.True(grown.ActiveSelf);
        // At 0.9 s, 0.75 s of the growth has passed, so the curve is read at 0.75 / 0.85, about
        // 0.88, and doubled.
        Assert.Equal(view.ScaleCurve.Evaluate(0.75f / 0.85f) * 2f, view.AnimRoot.LocalScale.X, 1);
        f.Run(0.09);
        Assert.Equal(view.ScaleCurve.Evaluate(1f) * 2f, view.AnimRoot.LocalScale.X, 1);
        f.Run(0.02);
        Assert.False(grown.ActiveSelf);

        // The shockwave runs on for its 3 s after the warm-up; the view waits for it.
        f.Run(2.85);
        Assert.Same(view, f.Views.GetExplosionView<ExplosionBombBomb>(1));
        f.Run(0.2);
        Assert.Null(f.Views.GetExplosionView<ExplosionBombBomb>(1));
        Assert.False(board.IsKeywordEnabled(BoardShaders.SHOCKWAVE_KEYWORD));
    }

    /// <summary>
    /// OnExplosionDone starts a shake of priority 4 but leaves the view registered, since its own
    /// shockwave decides when it goes.
    /// </summary>
    [Fact]
    public void The_engines_end_of_the_blast_only_shakes_the_camera()
    {
        using var f = new ExplosionFixture();
        f.Do(() => f.Views.CreateBombBombCombo(1, A, B, TileViewType.Bomb, TileViewType.Bomb, 1f));
        f.Do(() => f.Views.OnExplosionDone(1));

        Assert.Equal(4, f.Shaker.PlayingShakePriority);
        Assert.NotNull(f.Views.GetExplosionView<ExplosionBombBomb>(1));
    }

    /// <summary>
    /// The haptic comes at creation, the shake only at the end. After 0.6 s the camera must be
    /// exactly at its origin, or repeated blasts would make it drift.
    /// </summary>
    [Fact]
    public void A_bomb_shakes_the_camera_at_its_end_and_the_camera_settles_back_at_its_origin()
    {
        using var f = new ExplosionFixture();
        var origin = f.Camera.Transform.LocalPosition;
        f.Do(() => f.Views.CreateBomb(2, A));
        Assert.Equal([HapticEvent.EXPLOSION_BOMB], f.Haptics.Heard);
        f.Do(() => f.Views.OnExplosionDone(2));
        f.Run(0.1);

        Assert.NotEqual(origin, f.Camera.Transform.LocalPosition);
        f.Run(0.5);
        Assert.Equal(origin, f.Camera.Transform.LocalPosition);
        Assert.Equal(CameraShaker.NO_SHAKE, f.Shaker.PlayingShakePriority);
        Assert.Equal(0, f.Views.RunningCount);
    }

    [Fact]
    public void A_pinch_shockwave_leaves_the_excluded_material_its_keyword_and_resets_the_others()
    {
        using var f = new ExplosionFixture();
        var a = new Host.Materials.Material(BoardShaders.Glossy);
        var ignored = new Host.Materials.Material(BoardShaders.Glossy);
        PinchShockwaveEffect? pinch = null;
        f.Do(() =>
        {
            pinch = f.Scene.CreateGameObject("Pinch").AddComponent<PinchShockwaveEffect>(p =>
            {
                p.MatsToBeShockwaved = [a];
                p.MatToIgnore = ignored;
                p.PostExplodeEffectDuration = 0.5f;
                p.Pinch = Host.Tweening.KeyframeCurve.Linear(0f, 0f, 1f, 1f);
            });
            pinch.Init(new System.Numerics.Vector3(2f, 3f, 0f), 0.5f);
        });
        f.Run(0.5);
        Assert.True(a.IsKeywordEnabled(PinchShockwaveEffect.SHOCKWAVE_KEYWORD));

        // The 0.5 s given to Init and the 0.5 s afterwards add up to 1 s, and the clock now stands
        // at 1.1 s.
        f.Run(0.6);
        Assert.False(pinch!.Enabled);
        Assert.False(a.IsKeywordEnabled(PinchShockwaveEffect.SHOCKWAVE_KEYWORD));
        // The ignored material keeps its disabling keyword even after the effect has ended and
        // switched itself off.
        Assert.True(ignored.IsKeywordEnabled(PinchShockwaveEffect.DISABLE_SHOCKWAVE_KEYWORD));
    }
}
