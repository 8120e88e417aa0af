/*
 * Drives generator views and their fly handler on the headless fixture, stepping simulated time
 * and reading clips, sounds and counters between steps. Calls go through the fixture's Do, and
 * calls inside one Do happen with no frame between them, which some tests depend on. An item
 * handed to the handler is counted as queued, waiting or flown, so the sum of the three tells how
 * many were accepted whatever their stage. Waits are the configured time plus a small margin.
 */
using System.Numerics;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.Switcher.Views.Tiles;

namespace VantorsMatch.Tests.Switcher.Views.Elements;

/// <summary>The generators: the three-hit cycle and its clips, and the collecting generators' waits, flights and close.</summary>
public sealed class GeneratorViewTests
{
    [Fact]
    public void FourHitsLoadReadyShootAndLoadAgainAndAClosedGeneratorIgnoresHits()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<ThreeHpGeneratorView>(fixture, "Element16", TileViewType.Element16, 3);
        var animation = view.GeneratorAnimation!;
        var clips = new List<string?>();

        for (var i = 0; i < 4; i++)
        {
            // The same arguments are passed each time although the clip changes, so the view
            // advances by its own state and not by the hit points given.
            fixture.Do(() => view.TakeDamage(3, 2, -1));
            clips.Add(animation.LastClip);
            fixture.Run(0.5);
        }
        Assert.Equal([animation.EmptyToLoadedClip, animation.LoadedToReadyClip, animation.ReadyToShootClip, animation.EmptyToLoadedClip], clips);

        // The fourth hit left the generator loaded, so closing must start from the loaded pose.
        fixture.Do(view.CloseGenerator);
        Assert.Equal(animation.LoadedToCloseClip, animation.LastClip);
        var health = view.Health;
        // Cleared so that the final check sees only sounds caused by the hit after the close.
        fixture.Sounds.Played.Clear();
        fixture.Do(() => view.TakeDamage(3, 2, -1));
        Assert.Equal(animation.LoadedToCloseClip, animation.LastClip);
        Assert.Equal(health, view.Health);
        Assert.Empty(fixture.Sounds.Played);
    }

    /// <summary>
    /// With 1 hit point the shot plays and the closed flag selects its ending; with 4 nothing
    /// plays, and a null last clip means the earlier one must remain.
    /// </summary>
    [Theory]
    [InlineData(1, true, new[] { "Eject", "Close" }, "GeneratorShootToClose")]
    [InlineData(1, false, new[] { "Eject" }, "GeneratorShootToEmpty")]
    [InlineData(4, true, new string[0], null)]
    public void TheShotEndsInTheCloseOrTheReturnToEmptyThatWasAskedFor(int hp, bool closed, string[] cues, string? last)
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<ThreeHpGeneratorView>(fixture, "Element16", TileViewType.Element16, 3);
        var animation = view.GeneratorAnimation!;
        animation.SoundWhenEjecting = "Eject";
        animation.SoundWhenClosing = "Close";
        var heard = new List<string>();
        animation.OnSoundCueTriggered += heard.Add;
        fixture.Run(0.05);
        // Read after a short run, so it is the clip the spawned view rests in and can stand for
        // "unchanged".
        var before = animation.LastClip;

        fixture.Do(() => animation.PlayAnimationBasedOnHp(hp, closed));
        fixture.Run(0.6);

        Assert.Equal(cues, heard);
        Assert.Equal(last ?? before, animation.LastClip);
    }

    [Fact]
    public void TwoCollectionsInOneFrameStartOneGenerateClipAndTheSecondFliesAtOnceWithoutIt()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element6View>(fixture, "Element6", TileViewType.Element6, 1);
        var handler = view.CollectionGeneratorFlyHandler!;

        // Both calls share one Do, so the second arrives while the first is still taking damage.
        // One item reaches the queue at once; the other is held until the generate clip starts.
        fixture.Do(() =>
        {
            view.TakeDamageAndFly(new Vector3(2f, 3f, 0f), new Vector3(0f, 9f, 0f));
            view.TakeDamageAndFly(new Vector3(2f, 3f, 0f), new Vector3(0f, 9f, 0f));
        });
        Assert.True(view.TakingDamage);
        Assert.Equal(1, handler.Queued);
        Assert.False(view.Animator!.IsPlayingClip(view.GenerateAnimation));

        fixture.Run(0.4);
        Assert.False(view.TakingDamage);
        // Either item may have moved on by now, so the stages are summed instead of checking one
        // of them.
        Assert.Equal(2, handler.Queued + handler.Waiting + handler.Flown);
        Assert.True(view.Animator.IsPlayingClip(view.GenerateAnimation));
        fixture.Run(1.5);
        Assert.Equal(2, handler.Flown);
        Assert.True(view.Animator.IsPlayingClip(view.IdleAnimation));
        Assert.Contains(view.Settings.Element.SoundWhenGeneratorCreates, fixture.Sounds.Played);
    }

    [Fact]
    public void ClosingWithAGenerationPendingStillGeneratesAndThenClosesAndFalls()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element20View>(fixture, "Element20", TileViewType.Element20, 1);
        var element = view.Settings.Element;

        fixture.Do(() => view.TakeDamageAndFly(Vector3.Zero, Vector3.One));
        fixture.Do(view.CloseGenerator);
        // Arrives after the close was asked for and must be refused; the total of 1 at the end
        // proves it.
        fixture.Do(() => view.TakeDamageAndFly(Vector3.Zero, Vector3.One));
        fixture.Run(0.4);
        Assert.True(view.Animator!.IsPlayingClip(view.GenerateAnimation));
        fixture.Run(element.GenerateClipSeconds + 0.05);
        Assert.True(view.CloseStarted);
        Assert.Contains(element.SoundWhenClosed, fixture.Sounds.Played);
        // The close has begun but TimeBeforeFall has not passed, so hearing the fall sound here
        // would mean it came too early.
        Assert.DoesNotContain(element.FallSound, fixture.Sounds.Played);
        fixture.Run(element.TimeBeforeFall + 0.05);
        Assert.Contains(element.FallSound, fixture.Sounds.Played);
        Assert.Equal(1, view.CollectionGeneratorFlyHandler!.Queued + view.CollectionGeneratorFlyHandler.Waiting + view.CollectionGeneratorFlyHandler.Flown);
        Assert.True(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnIdleGeneratorClosesWithinItsLongestWait()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element6View>(fixture, "Element6", TileViewType.Element6, 1);

        fixture.Run(0.05);
        fixture.Do(view.CloseGenerator);
        // The wait before closing may vary, so only its upper bound is tested, with 0.05 seconds
        // to spare.
        fixture.Run(view.Settings.Element.MaxClosedDelay + 0.05);

        Assert.True(view.CloseStarted);
    }

    [Fact]
    public void ThreeQueuedItemsLeaveAFifthOfASecondApartAndEachFliesHalfASecondAfterItLeft()
    {
        using var fixture = new TileViewFixture();
        // The handler stands alone here, without a generator view, so only its own two timings
        // shape the result.
        var handler = fixture.Host.Invoke(() => fixture.Scene.CreateGameObject("Fly").AddComponent<VantorsMatch.Switcher.Views.Effects.CollectionGeneratorFlyToHud>(h =>
        {
            h.Delay = 0.5f;
            h.MinTimeBetweenSpawns = 0.2f;
        }));
        fixture.Do(() => handler.Initialize(fixture.Spawner, null));

        fixture.Do(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                handler.Fly(Vector3.Zero, Vector3.One, VantorsMatch.Ui.Common.Effects.EffectType.Element6CollectToHud);
            }
        });
        var left = new List<double>();
        var flown = new List<double>();
        var queued = 3;
        // Expected times are about 0, 0.2 and 0.4 seconds for leaving and 0.5, 0.7 and 0.9 for
        // flying.
        for (var frame = 0; frame < 150; frame++)
        {
            fixture.Host.RunFrame(TileViewFixture.STEP);
            var t = (frame + 1) * TileViewFixture.STEP;
            // The counters are polled once a frame, so times are exact to one step only. A while
            // loop records each item even if several leave in the same frame.
            while (handler.Queued < queued)
            {
                queued--;
                left.Add(t);
            }
            while (flown.Count < handler.Flown)
            {
                flown.Add(t);
            }
        }

        Assert.Equal(3, left.Count);
        Assert.Equal(0.2, left[1] - left[0], 2);
        Assert.Equal(0.2, left[2] - left[1], 2);
        Assert.True(left[0] <= 0.011);
        for (var i = 0; i < 3; i++)
        {
            // Rounded to one decimal, which absorbs the frame step: a measured 0.48 passes, 0.6
            // does not.
            Assert.Equal(0.5, flown[i] - left[i], 1);
        }
    }
}
