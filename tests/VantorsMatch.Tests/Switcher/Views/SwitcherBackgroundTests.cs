/*
 * Checks the board's surroundings in a built scene: how the backdrop fits the camera, how the grid
 * effect fades, and what a third-tier streak starts. Each test makes its own BoardScene and
 * resolves the views from it; the fades are stepped in frames of STEP, while the streak test first
 * waits for the audio to load.
 */
using Host.Audio;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views;

public sealed class SwitcherBackgroundTests
{
    private const float STEP = 1f / 60f;

    [Fact]
    public void OnAWideScreenTheBackdropTakesTheViewsWidthAndOverflowsItsHeight()
    {
        using var scene = new BoardScene(BoardLevels.Open(6, 6), 1920, 1080);
        var camera = scene.View.Camera;
        var background = scene.Resolve<SwitcherBackground>();

        var scale = background.Transform.LocalScale.X;

        // An orthographic camera sees twice its size in height and that times the aspect in width;
        // divided by the art's width this gives the scale.
        Assert.Equal(2f * camera.OrthographicSize * camera.Aspect / BackgroundArt.Size.X, scale, 3);
        Assert.True(scale * BackgroundArt.Size.Y > 2f * camera.OrthographicSize, "The backdrop overflows the view's height.");
        Assert.Equal(camera.Transform.Rotation, background.Transform.Rotation);
    }

    [Fact]
    public void TheGridFadesOutToInactiveTwiceInARowAndFadesBackToItsRestingAlpha()
    {
        using var scene = new BoardScene(BoardLevels.Open(3, 3));
        var grid = scene.Resolve<SwitcherBackground>().GridEffect!;
        var renderer = grid.Renderers.Single();
        var resting = grid.RestingAlpha(renderer);
        Assert.True(resting is > 0f and < 1f);
        // The background switched the grid off when it started.
        scene.Host.RunFrames(20, STEP);
        Assert.False(grid.GameObject.ActiveSelf);

        // Fading out a grid that is already inactive must leave it inactive with alpha 0.
        grid.SetGridEffectActive(false);
        scene.Host.RunFrames(20, STEP);
        Assert.False(grid.GameObject.ActiveSelf);
        Assert.Equal(0f, grid.Alpha(renderer));

        grid.SetGridEffectActive(true);
        // Three frames are 0.05 s, caught partway through the fade; twenty more complete it.
        scene.Host.RunFrames(3, STEP);
        Assert.True(grid.Alpha(renderer) > 0f && grid.Alpha(renderer) < resting);
        scene.Host.RunFrames(20, STEP);
        Assert.True(grid.GameObject.ActiveSelf);
        Assert.Equal(resting, grid.Alpha(renderer), 3);
    }

    [Fact]
    public void TheThirdTierPlaysItsOwnClipAndSoundAndMakesItsSpawnPointCurrent()
    {
        using var scene = new BoardScene(BoardLevels.Open(3, 3));
        // The sounds have to be loaded before the streak starts, or the group looked up at the end
        // would not be there to play.
        var loading = scene.Resolve<ISwitcherAudioLoadingPresenter>().LoadAllAudio(new HashSet<TileViewType> { TileViewType.Matchable }, default);
        scene.Host.RunUntil(() => loading.IsCompleted, 100);

        scene.Host.Invoke(() => scene.View.CreateStreakSequence(3));
        var streak = scene.View.GameObject.GetComponentInChildren<StreakSequence>()!;

        Assert.True(streak.Anim!.IsPlayingClip("Tier3"));
        Assert.False(streak.Anim.IsPlayingClip("Tier1"));
        // Tiers count from 1 and spawn points from 0, so tier 3 uses index 2.
        Assert.Same(streak.SpawnPoints[2], streak.GetSpawnPoint());
        Assert.True(AudioSystem.Of(scene.Host.Loop).TryGetGroup("Audio_Switcher_Streak_3", out var sound) && sound.IsPlaying);
    }
}
