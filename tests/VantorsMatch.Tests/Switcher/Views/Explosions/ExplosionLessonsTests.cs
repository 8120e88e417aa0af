/*
 * Plays three of the early lessons from SpecialLesson on a headless BoardScene and checks the
 * explosion that each one sets off. Every test builds its scene with engine ticks on, calls
 * MakeAndFire, then steps frames through RunUntil until the effect shows up, with
 * SpecialLesson.MAX_FRAMES as the limit. It ends with SpecialLesson.Settle so that the board is
 * seen to go on. Live gathers the components of one type from the whole scene and is shared with
 * the window tests.
 */
using System.Numerics;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views.Explosions;

/// <summary>The first lessons' specials, made and fired by mouse on the headless board: each shows its explosion and the board goes on.</summary>
public sealed class ExplosionLessonsTests
{
    [Fact]
    public void On_level_3_the_lessons_line_blast_fires_two_projectiles_along_its_column()
    {
        var lesson = SpecialLesson.Of(3);
        using var scene = new BoardScene(lesson.Level(), 540, 960, hintsOn: false, engineTicks: true);
        lesson.MakeAndFire(scene);
        var views = scene.Resolve<ExplosionViews>();
        var projectiles = new List<LineBlastProjectileEffect>();
        // The condition stores the list it counts, so the projectiles checked below come from the
        // very frame on which there were two of them.
        scene.RunUntil(() => (projectiles = Live<LineBlastProjectileEffect>(scene)).Count == 2, SpecialLesson.MAX_FRAMES);
        SpecialLesson.Frames(scene, 20);

        // The expected X comes from the view's own coordinate converter, so it follows the board's
        // layout at 540 by 960.
        var column = scene.View.GetViewPositionConverter().CoordToViewPos(lesson.SpecialCell).X;
        Assert.All(projectiles, p => Assert.Equal(column, p.Projectile!.Position.X, 2));
        Assert.True(projectiles.Max(p => p.Projectile!.Position.Y) - projectiles.Min(p => p.Projectile!.Position.Y) > 1f, "the projectiles did not fly apart");
        // Line blasts take no entry in ExplosionViews, so the count is zero even with projectiles
        // still in the air.
        Assert.Equal(0, views.RunningCount);
        SpecialLesson.Settle(scene);
    }

    [Fact]
    public void On_level_5_the_lessons_bomb_shakes_the_camera_and_the_camera_comes_back_to_its_place()
    {
        var lesson = SpecialLesson.Of(5);
        using var scene = new BoardScene(lesson.Level(), 540, 960, hintsOn: false, engineTicks: true);
        var camera = scene.View.Camera.Transform;
        var origin = camera.LocalPosition;
        lesson.MakeAndFire(scene);
        var moved = false;
        // The flag latches on the first frame that finds the camera off its origin. Without it the
        // run would end at once, because the camera also stands at its origin before the bomb goes
        // off.
        scene.RunUntil(() => (moved |= camera.LocalPosition != origin) && camera.LocalPosition == origin, SpecialLesson.MAX_FRAMES);

        Assert.True(moved);
        Assert.Equal(0, scene.Resolve<ExplosionViews>().RunningCount);
        SpecialLesson.Settle(scene);
    }

    [Fact]
    public void On_level_7_the_lessons_pyramid_flies_lands_and_returns_to_its_pool()
    {
        var lesson = SpecialLesson.Of(7);
        using var scene = new BoardScene(lesson.Level(), 540, 960, hintsOn: false, engineTicks: true);
        lesson.MakeAndFire(scene);
        ExplosionPyramidFlying? flyer = null;
        scene.RunUntil(() => (flyer = Live<ExplosionPyramidFlying>(scene).FirstOrDefault()) != null, SpecialLesson.MAX_FRAMES);
        var start = flyer!.AnimRoot!.LocalPosition;
        // The board's seed differs per run and may choose the tile that has fallen into the pyramid's own cell, so the
        // flight is seen leaving its start rather than landing elsewhere.
        var left = false;
        // Both halves must hold: the flag remembers that the flyer once left its start, and
        // ReachedEnd then ends the run.
        scene.RunUntil(() => (left |= flyer.AnimRoot.LocalPosition != start) && flyer.ReachedEnd, SpecialLesson.MAX_FRAMES);

        Assert.True(left, "the pyramid never left its start");
        // Z is cleared on the flyer's side because EndPos supplies only X and Y here.
        Assert.Equal(new Vector3(flyer.EndPos.X, flyer.EndPos.Y, 0f), flyer.AnimRoot.LocalPosition with { Z = 0f });
        // An inactive game object is the sign that the view has gone back to its pool.
        scene.RunUntil(() => !flyer.GameObject.ActiveSelf, SpecialLesson.MAX_FRAMES);
        SpecialLesson.Settle(scene);
    }

    internal static List<T> Live<T>(BoardScene scene)
        where T : Host.Objects.Component
    {
        var found = new List<T>();
        foreach (var root in scene.Scene.RootObjects)
        {
            root.GetComponentsInChildren(found);
        }
        return found;
    }
}
