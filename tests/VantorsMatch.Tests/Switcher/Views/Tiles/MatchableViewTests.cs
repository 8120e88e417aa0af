/*
 * Drives a matchable tile view through the events a board sends it and checks its mesh, shadow,
 * sounds, effects and animator clip. Each test builds its own TileViewFixture and takes a view
 * through Make, which hands it out already coloured and spawned without animation. Calls on the
 * view go through fixture.Do, which runs them on the host's main loop, and fixture.Run then steps
 * the clock in frames of 0.01 seconds. The waits are therefore frame counts, chosen to fall before
 * or after a moment in the view's animation.
 */
using System.Numerics;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Tiles;

/// <summary>The matchable: its colour's mesh and shadow, its burst, the electrified shiver, the fall and the intro pop.</summary>
public sealed class MatchableViewTests
{
    /// <summary>
    /// The two effects and the two sounds all differ, so a recorded name or a live effect shows
    /// whether destruction or electrifying caused it.
    /// </summary>
    private static TileViewSettings Settings() => new()
    {
        View = TileViewTemplates.MATCHABLE,
        EffectWhenDestroyed = EffectType.MatchableDestroy,
        EffectWhenElectrified = EffectType.MatchableElectrified,
        SoundWhenDestroyed = "Destroy",
        SoundWhenElectrified = "Zap",
    };

    /// <summary>
    /// The fixture has already called SetData and OnTileSpawned(false) on the view when it returns,
    /// so a test starts from a settled tile with no sound recorded.
    /// </summary>
    private static MatchableView Make(TileViewFixture fixture, int color = 4)
    {
        var view = fixture.Make<MatchableView>(TileViewTemplates.MATCHABLE, Settings(), TileViewType.Matchable, color);
        return view;
    }

    [Fact]
    public void EachColourTakesItsOwnMeshAndShadowAndAReusedViewComesBackUprightAndStill()
    {
        using var fixture = new TileViewFixture();
        var view = Make(fixture, 4);
        Assert.Same(TileLooks.MatchableMeshes[4], view.Mesh!.SharedMesh);
        Assert.Same(TileLooks.MatchableShadows[4], view.ShadowSpriteRenderer!.SharedMesh);

        // Starting the shiver and the fall together leaves both a running effect and a turned
        // model for the later SetData to clear.
        fixture.Do(() =>
        {
            view.OnElectrified();
            view.OnTileStartedFall();
        });
        fixture.Run(0.1);
        // SetData alone has to do the whole reset, as the view is neither destroyed nor taken from
        // its pool again. The colour goes from 4 to 1, so a mesh left over from the first use
        // would be noticed.
        fixture.Do(() => view.SetData(TileViewType.Matchable, new SharedModel.Grid.Point(0, 0), 1, 1, null));

        Assert.Same(TileLooks.MatchableMeshes[1], view.Mesh.SharedMesh);
        Assert.False(view.ElectrifiedShakeEffect!.Enabled);
        Assert.Equal(Quaternion.Identity, view.FallAnim!.RotationTarget!.LocalRotation);
        Assert.Equal("Idle", view.Animator!.Current?.Name);
    }

    [Fact]
    public void DestroyedWithAnimationTheBurstTakesTheTilesColourAndWithoutItTheViewGoesSilently()
    {
        using var fixture = new TileViewFixture();
        var spawned = new List<MatchableDestroyEffect>();
        var view = Make(fixture, 2);
        var quiet = Make(fixture, 3);

        // The quiet view goes first, while nothing has been played yet. The empty sound list and
        // the zero count then speak for it alone, and the single sound and burst found later
        // belong to the other view.
        fixture.Do(() => quiet.OnTileDestroyed(false));
        Assert.Empty(fixture.Sounds.Played);
        Assert.Equal(0, fixture.Effects(EffectType.MatchableDestroy));
        fixture.Do(() => view.OnTileDestroyed(true));

        // The view is inactive as soon as the call is done, while its burst lives on under the
        // spawner, so the effect does not depend on the tile staying active.
        Assert.False(view.GameObject.ActiveSelf);
        Assert.Equal(["Destroy"], fixture.Sounds.Played);
        Assert.Equal(1, fixture.Effects(EffectType.MatchableDestroy));
    }

    [Fact]
    public void ACoveredMatchableStillSoundsWhenElectrifiedAndShivers()
    {
        using var fixture = new TileViewFixture();
        var view = Make(fixture);
        fixture.Do(() =>
        {
            // The cover is set before the electrifying, as the sound and the effect are expected
            // in spite of it.
            view.SetCoveredByTopLayer(true);
            view.OnElectrified();
        });
        // Five frames are enough for the shiver to be running and short enough that the
        // Electrified clip is still the current one.
        fixture.Run(0.05);

        Assert.Equal(["Zap"], fixture.Sounds.Played);
        Assert.Equal(1, fixture.Effects(EffectType.MatchableElectrified));
        Assert.True(view.ElectrifiedShakeEffect!.Enabled);
        Assert.Equal("Electrified", view.Animator!.Current?.Name);
    }

    [Fact]
    public void ResetBeforeThePopGivesNoPlopNorShadowAndLeavesTheIdlePose()
    {
        using var fixture = new TileViewFixture();
        var view = Make(fixture);
        // The delay puts the pop well after the reset: the reset comes at 0.2 seconds, when the
        // intro is playing but has not yet popped.
        view.Animator!.IntroAnimationIdleDelay = 0.5f;
        fixture.Do(() =>
        {
            view.SetShadowEnabled(false);
            view.PrepareIntroAnimation();
            view.PlayIntroAnimation(0f, "Plop", CancellationToken.None);
        });
        fixture.Run(0.2);
        Assert.True(view.IsPlayingIntro);
        fixture.Do(view.Reset);
        // A hundred more frames carry the clock to 1.2 seconds, far past the 0.5 second delay, so
        // a pop that outlived the reset would have left its sound and its shadow by now.
        fixture.Run(1);

        Assert.Empty(fixture.Sounds.Played);
        Assert.False(view.ShadowSpriteRenderer!.GetComponent<Host.Meshes.MeshRenderer>()!.Enabled);
        Assert.Equal("Idle", view.Animator.Current?.Name);
        Assert.False(view.IsPlayingIntro);
    }

    [Fact]
    public void ThePopPlaysThePlopAndTheShadowComesBackAShortWhileAfter()
    {
        using var fixture = new TileViewFixture();
        var view = Make(fixture);
        var shadow = view.ShadowSpriteRenderer!.GetComponent<Host.Meshes.MeshRenderer>()!;
        fixture.Do(() =>
        {
            // The shadow has to be off beforehand, otherwise its return after the pop could not be
            // seen.
            view.SetShadowEnabled(false);
            view.PlayIntroAnimation(0f, "Plop", CancellationToken.None);
        });
        // After 15 frames the plop has sounded but the shadow is still off; 25 frames later, at
        // 0.4 seconds, it is on. The shadow's return is thus held between 0.15 and 0.4 seconds.
        fixture.Run(0.15);
        Assert.Equal(["Plop"], fixture.Sounds.Played);
        Assert.False(shadow.Enabled);
        fixture.Run(0.25);

        Assert.True(shadow.Enabled);
        Assert.StartsWith("IntroPop", view.Animator!.Current?.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void ALandingWithoutAFallBouncesInPlaceAndTheNextFallStartsAfresh()
    {
        using var fixture = new TileViewFixture();
        var view = Make(fixture);
        var fall = view.FallAnim!;

        // No fall came before this landing, so the bounce must start by itself: Bouncing turns on
        // while the fall animation stays disabled.
        fixture.Do(() => view.OnTileLanded(0.5f));
        Assert.True(fall.Bouncing);
        Assert.False(fall.Enabled);
        // The new fall begins while the bounce is still going and has to end it, so that the two
        // never move the tile together.
        fixture.Do(view.OnTileStartedFall);

        Assert.False(fall.Bouncing);
        Assert.True(fall.Enabled);
        fixture.Run(0.1);
        Assert.NotEqual(Quaternion.Identity, fall.RotationTarget!.LocalRotation);
        // This landing does follow a fall. Ten frames later the animation must have switched
        // itself off with its rotation back at zero, or the tile would rest tilted.
        fixture.Do(() => view.OnTileLanded(0.5f));
        fixture.Run(0.1);
        Assert.False(fall.Enabled);
        Assert.Equal(Vector3.Zero, fall.CurrentRotation);
    }
}
