/*
 * Loads the shipped tile view design and checks the effect templates its board mapping names. The
 * first test instantiates the template of each listed effect type in a headless host and looks for
 * the expected component on it. The second makes several pieces from one template and follows the
 * static clip list and index that Element24FlyEffect shares between its instances. Objects are
 * created inside host.Invoke, in a scene made for the test.
 */
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Elements;

/// <summary>The shipped board effects that the element views and the generators' spawns ask for, each drawn by its template.</summary>
public sealed class ElementEffectTemplatesTests
{
    [Theory]
    [InlineData(EffectType.FlyMatchable, typeof(MatchableFlyToHud))]
    [InlineData(EffectType.Element6CollectToHud, typeof(FlyToHud))]
    [InlineData(EffectType.Element20CollectToHud, typeof(FlyToHud))]
    [InlineData(EffectType.WhiteMatchableFlying, typeof(FlyingElementEffect))]
    [InlineData(EffectType.Element24SpawnElement3, typeof(FlyingElementEffect))]
    [InlineData(EffectType.Element2SlideOut, typeof(TileTransformAnimation))]
    [InlineData(EffectType.Element19Spawn, typeof(TileTransformAnimation))]
    [InlineData(EffectType.Element17Destroyed, typeof(Element17DestroyFx))]
    [InlineData(EffectType.Element11PieceFallBlue, typeof(Element11PieceFallEffect))]
    public void TheShippedMappingDrawsEachEffectWithItsComponent(EffectType type, Type component)
    {
        var design = TileViewDesignLoader.Load(ContentFolder.Path(), VantorsMatch.Switcher.Views.Design.SwitcherDesignLoader.FOLDER_NAME);
        var mapping = design.BoardEffects.GetMapping(type);

        Assert.NotNull(mapping);
        // An effect object takes precedence, and the particle system is used only when there is
        // none. A mapping with neither fails the next check.
        var template = mapping!.EffectObject ?? mapping.ParticleSystem;
        Assert.NotNull(template);
        using var host = new Host.Loop.HeadlessGameHost();
        var made = host.Invoke(() => Host.Objects.GameObject.Instantiate(template!, host.Scenes.CreateScene("Effects")));
        var components = new List<Host.Objects.Component>();
        made.GetComponents(components);
        // Matches derived types too, so a template may carry a subclass of the listed component.
        Assert.Contains(components, c => component.IsInstanceOfType(c));
    }

    [Fact]
    public void EachPieceAnElement24ThrowsTumblesInTheNextOfTheSharedTurnOfClips()
    {
        var design = TileViewDesignLoader.Load(ContentFolder.Path(), VantorsMatch.Switcher.Views.Design.SwitcherDesignLoader.FOLDER_NAME);
        var template = design.BoardEffects.GetMapping(EffectType.Element24SpawnElement3)!.EffectObject!;
        using var host = new Host.Loop.HeadlessGameHost();
        var scene = host.Invoke(() => host.Scenes.CreateScene("Effects"));
        var played = new List<(string Expected, string? Playing)>();
        // Four pieces for three clips, so the last one also covers the wrap back to the clip the
        // first one played.
        for (var i = 0; i < 4; i++)
        {
            host.Invoke(() =>
            {
                var names = Element24FlyEffect.ClipNames;
                // Read before the piece is made, because making it moves the shared index on. The
                // names are null if no piece has been made yet in this process.
                var expected = names == null ? null : names[Element24FlyEffect.CurrentIndex];
                var made = Host.Objects.GameObject.Instantiate(template, scene);
                var effect = made.GetComponent<Element24FlyEffect>()!;
                // Covers that first piece: the list exists only once it has been made, and its
                // turn starts at index 0.
                expected ??= Element24FlyEffect.ClipNames![0];
                // Gives null when no state is enabled, which then fails the comparison with the
                // expected name.
                var playing = effect.AnimationComponent!.States.FirstOrDefault(s => s.Enabled)?.Name;
                played.Add((expected, playing));
            });
        }

        Assert.Equal(3, Element24FlyEffect.ClipNames!.Count);
        Assert.All(played, p => Assert.Equal(p.Expected, p.Playing));
        // Any three pieces in a row must play three different clips, so this holds wherever the
        // shared index stood when the test began.
        Assert.Equal(3, played.Take(3).Select(p => p.Playing).Distinct().Count());
    }
}
