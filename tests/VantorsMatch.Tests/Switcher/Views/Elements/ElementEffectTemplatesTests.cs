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
        var template = mapping!.EffectObject ?? mapping.ParticleSystem;
        Assert.NotNull(template);
        using var host = new Host.Loop.HeadlessGameHost();
        var made = host.Invoke(() => Host.Objects.GameObject.Instantiate(template!, host.Scenes.CreateScene("Effects")));
        var components = new List<Host.Objects.Component>();
        made.GetComponents(components);
        Assert.Contains(components, c => component.IsInstanceOfType(c));
    }
}
