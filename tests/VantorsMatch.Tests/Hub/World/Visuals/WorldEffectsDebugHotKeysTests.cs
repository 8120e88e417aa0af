using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Hub.World.Visuals;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.World.Visuals;

/// <summary>The look's debug keys in a running hub: a plot glows and stops, and the unlock effect plays to its end.</summary>
public sealed class WorldEffectsDebugHotKeysTests
{
    [Fact]
    public void TheHighlightKeyMakesAnOpenPlotGlowAndTheUnlockKeyPlaysTheWorldsEffectToItsEnd()
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.EnterHub();
        var keys = game.Hub.Resolve<WorldEffectsDebugHotKeys>();

        game.Host.Invoke(keys.ToggleHighlight);
        var highlight = keys.Highlight!;
        // Each particle system takes the next seed of the process: the tests before this one must not decide how many sparkles live.
        foreach (var sparkles in highlight.Effects)
        {
            sparkles.RandomSeed = 7;
        }
        Assert.True(highlight.GameObject.ActiveInHierarchy);
        Assert.False(game.Hub.Resolve<ISubgridService>().GetActiveSubgrids().Single(s => highlight.Transform.IsChildOf(s.GetTransform())).Occupied);
        game.Host.RunFor(1.0);
        Assert.All(highlight.EffectsPlayers, p => Assert.Equal(1, p.Bursts));
        Assert.True(highlight.Effects[0].ParticleCount >= 9, "The sparkles show " + highlight.Effects[0].ParticleCount + " particles");
        game.Host.Invoke(keys.ToggleHighlight);
        Assert.False(highlight.GameObject.ActiveSelf);
        Assert.All(highlight.EffectsPlayers, p => Assert.False(p.IsPlaying));

        game.Host.Invoke(keys.PlayUnlock);
        game.RunFrames(30);
        var effect = keys.UnlockEffect!;
        Assert.Equal("forest", effect.CurrentColorMapping.WorldName);
        Assert.NotNull(effect.CurrentColorMapping.Mesh);
        Assert.NotEmpty(effect.DecorationBodies);
        game.RunUntil(() => !effect.GameObject.ActiveSelf, 600);
        Assert.True(effect.FullPlane!.ActiveSelf);
        Assert.DoesNotContain(game.Lines, l => l.StartsWith("[ERROR]", StringComparison.Ordinal));
    }
}
