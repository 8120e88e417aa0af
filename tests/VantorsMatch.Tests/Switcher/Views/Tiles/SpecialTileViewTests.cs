/*
 * Checks how special tiles appear after a spawn delay and leave after a destruction delay, using
 * the shared SpecialTileView and its line blast, bomb, pyramid and cube variants. Special supplies
 * the settings, the fixture makes the view, and each test then steps the clock to just before and
 * just after a delay runs out. Time moves in frames of 0.01 seconds, so a delay of 0.3 seconds is
 * 30 frames. Passing animate: true to Make starts the spawn inside Make itself, while the other
 * tests call OnTileSpawned on their own.
 */
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Tiles;

/// <summary>The specials' pop-in after their spawn delay, the pyramid's trigger and the cube special's wait.</summary>
public sealed class SpecialTileViewTests
{
    /// <summary>
    /// Every template gets the same spawn effect by default, so one effect type can be counted
    /// whatever the view. The vertical effect differs, which shows which of the two fields a view
    /// used. DestructionDelay is left unset, and tests that need one assign it afterwards.
    /// </summary>
    private static TileViewSettings Special(string view, EffectType spawnEffect = EffectType.BombSpawn) => new()
    {
        View = view,
        EffectWhenSpawned = spawnEffect,
        EffectWhenSpawnedVertical = EffectType.LineBlastSpawnV,
        EffectWhenDestroyed = EffectType.UfoDestroyed,
        SoundWhenSpawned = "Spawn",
        SoundWhenDestroyed = "Destroy",
        SpawnDelay = 0.3f,
    };

    [Theory]
    [InlineData(TileViewTemplates.LINE_BLAST, TileViewType.HorizontalRocket, false)]
    [InlineData(TileViewTemplates.BOMB, TileViewType.Bomb, false)]
    [InlineData(TileViewTemplates.UFO, TileViewType.Ufo, false)]
    [InlineData(TileViewTemplates.VANTORS, TileViewType.Vantors, true)]
    public void ASpecialMadeInPlayShowsItsModelAfterItsDelayAndOnlyTheCubeSpecialSoundsAfterIt(string key, TileViewType type, bool soundAfter)
    {
        using var fixture = new TileViewFixture();
        var view = fixture.Make<SpecialTileView>(key, Special(key), type, -1, animate: true);

        // The delay has only just begun, so the model is hidden. Three of the specials have
        // already sounded, while the cube special's list is still empty.
        Assert.False(view.Root!.GameObject.ActiveSelf);
        Assert.Equal(soundAfter ? [] : ["Spawn"], fixture.Sounds.Played);
        // 27 frames stop short of the 0.3 second delay, and the next 5 bring the clock to 0.32,
        // just past it.
        fixture.Run(0.27);
        Assert.False(view.Root.GameObject.ActiveSelf);
        fixture.Run(0.05);
        Assert.True(view.Root.GameObject.ActiveSelf);
        // One entry in every case: the views that sounded at the start must not sound again when
        // the model appears.
        Assert.Equal(["Spawn"], fixture.Sounds.Played);
        Assert.Equal(1, fixture.Effects(EffectType.BombSpawn));
        Assert.Equal("Spawn", view.Animator!.Current?.Name);
    }

    [Fact]
    public void ACoveredSpecialSpawnsSilentlyExceptTheCubeSpecial()
    {
        using var fixture = new TileViewFixture();
        foreach (var key in new[] { TileViewTemplates.BOMB, TileViewTemplates.VANTORS })
        {
            // Both views get the Bomb type, so only the template key can account for their
            // different behaviour. They are made without animation, because the cover has to be in
            // place before the animated spawn.
            var view = fixture.Make<SpecialTileView>(key, Special(key), TileViewType.Bomb, -1);
            fixture.Do(() =>
            {
                view.SetCoveredByTopLayer(true);
                view.OnTileSpawned(true);
            });
        }
        fixture.Run(0.35);

        // Two views spawned into the same recorder, so a single entry means that just one of them
        // sounded.
        Assert.Equal(["Spawn"], fixture.Sounds.Played);
    }

    [Theory]
    [InlineData(TileViewTemplates.LINE_BLAST, null)]
    [InlineData(TileViewTemplates.UFO, null)]
    [InlineData(TileViewTemplates.BOMB, "Spawn")]
    public void WithoutASpawnEffectOnlyTheBombStillPlaysItsSpawnClip(string key, string? clip)
    {
        using var fixture = new TileViewFixture();
        // The tile type is the same in all cases and the spawn effect is None, which leaves the
        // template to decide whether the clip plays. A null clip means the animator has no current
        // state, although the model is shown.
        var view = fixture.Make<SpecialTileView>(key, Special(key, EffectType.None), TileViewType.HorizontalRocket, -1, animate: true);

        fixture.Run(0.35);

        Assert.True(view.Root!.GameObject.ActiveSelf);
        Assert.Equal(clip, view.Animator!.Current?.Name);
    }

    [Fact]
    public void AVerticalLineBlastLoadedWithTheLevelStandsTurnedInItsVerticalIdleAndSpawnsItsVerticalEffect()
    {
        using var fixture = new TileViewFixture();
        var view = fixture.Make<LineBlastView>(TileViewTemplates.LINE_BLAST, Special(TileViewTemplates.LINE_BLAST), TileViewType.VerticalRocket, -1);

        // Make spawned the view without animation, so it must already be in its resting pose,
        // turned by 90 degrees about Z.
        Assert.True(view.IsVertical);
        Assert.Equal("IdleVertical", view.Animator!.Current?.Name);
        var angles = Host.Drawing.HostMath.ToEuler(view.Root!.Rotation);
        Assert.Equal(90f, angles.Z, 2);
        // A second spawn on the same view, now animated, must choose EffectWhenSpawnedVertical
        // over EffectWhenSpawned once the 0.3 seconds are over.
        fixture.Do(() => view.OnTileSpawned(true));
        fixture.Run(0.35);
        Assert.Equal(1, fixture.Effects(EffectType.LineBlastSpawnV));
        Assert.Equal("SpawnVertical", view.Animator.Current?.Name);
    }

    [Theory]
    [InlineData(0f, "Idle", 0.0)]
    [InlineData(0.4f, "Trigger", 0.45)]
    public void APyramidWithoutADestructionDelayGoesAtOnceWithoutItsTriggerClip(float delay, string clip, double releasedAfter)
    {
        using var fixture = new TileViewFixture();
        var settings = Special(TileViewTemplates.UFO);
        settings.DestructionDelay = delay;
        var view = fixture.Make<UfoView>(TileViewTemplates.UFO, settings, TileViewType.Ufo, -1);

        fixture.Do(() => view.OnTileDestroyed(true));

        Assert.Equal(["Destroy"], fixture.Sounds.Played);
        Assert.Equal(1, fixture.Effects(EffectType.UfoDestroyed));
        Assert.Equal(clip, view.Animator!.Current?.Name);
        // The two sides agree in both cases: with no delay the view must already be inactive, and
        // with a delay of 0.4 it must still be active.
        Assert.Equal(releasedAfter == 0.0, !view.GameObject.ActiveSelf);
        // The extra 0.02 gives 2 frames in the first case and 47 in the second, which is past the
        // 40 frames of the delay.
        fixture.Run(releasedAfter + 0.02);
        Assert.False(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASpecialReleasedDuringItsSpawnDelayAndReusedShowsNoOldPopIn()
    {
        using var fixture = new TileViewFixture();
        var view = fixture.Make<BombView>(TileViewTemplates.BOMB, Special(TileViewTemplates.BOMB), TileViewType.Bomb, -1, animate: true);
        // Ten frames leave the spawn delay running, so the release that follows interrupts a
        // pending pop-in.
        fixture.Run(0.1);
        fixture.Do(() => view.OnTileDestroyed(false));

        // Pools[0] is the pool that Make created for this view. Taking from it must give the same
        // instance back, or the test would say nothing about reuse.
        var reused = (BombView)fixture.Host.Invoke(() => fixture.Pools[0].Get());
        Assert.Same(view, reused);
        fixture.Do(() => reused.OnTileSpawned(false));
        // The clock reaches 0.5 seconds since the first spawn, beyond its 0.3 second delay, so a
        // pop-in left pending would have shown its effect by now.
        fixture.Run(0.4);

        Assert.Equal(0, fixture.Effects(EffectType.BombSpawn));
        Assert.Equal("Idle", reused.Animator!.Current?.Name);
        Assert.True(reused.Root!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCubeSpecialOnlyWaitsOutItsDestructionDelayWithNoEffectOrSound()
    {
        using var fixture = new TileViewFixture();
        var settings = Special(TileViewTemplates.VANTORS);
        settings.DestructionDelay = 0.5f;
        var view = fixture.Make<VantorsView>(TileViewTemplates.VANTORS, settings, TileViewType.Vantors, -1);

        fixture.Do(() => view.OnTileDestroyed(true));
        // 45 frames lie inside the 0.5 second delay, and 7 more end it at 0.52. The settings do
        // name a destroy sound and effect, so their absence comes from the view and not from empty
        // settings.
        fixture.Run(0.45);
        Assert.True(view.GameObject.ActiveSelf);
        fixture.Run(0.07);

        Assert.False(view.GameObject.ActiveSelf);
        Assert.Empty(fixture.Sounds.Played);
        Assert.Equal(0, fixture.Effects(EffectType.UfoDestroyed));
    }
}
