/*
 * Registers the board's services and views with a container builder, and makes the views from
 * templates on demand. Configure only records the registrations; when a view is first resolved,
 * its factory calls Make, which instantiates the template under this object and returns the wanted
 * component. The templates have no defaults and must be assigned before their views are resolved.
 * A further templated part needs both a property here and a registration in Configure.
 */
using Host.Container;
using Host.Objects;
using Host.Tweening;
using Switcher.Engine.Events;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// The board scene's container of the board's parts: the engine's collaborators, the position converter, and an
/// instance of each template (the board view, the pools, the effects, the hint, the sound player), each made under
/// this object when first resolved.
/// </summary>
public sealed class SwitcherBoardContainer : Component
{
    /// <summary>
    /// This property shares its name with the component type: in Configure, the name in angle
    /// brackets is the type and the argument is this template.
    /// </summary>
    public GameObjectTemplate BoardView { get; set; } = null!;

    public GameObjectTemplate TileViewPools { get; set; } = null!;

    public GameObjectTemplate EffectSpawner { get; set; } = null!;

    public GameObjectTemplate MergeAnimations { get; set; } = null!;

    public GameObjectTemplate ExplosionViewPools { get; set; } = null!;

    public GameObjectTemplate ExplosionViews { get; set; } = null!;

    public GameObjectTemplate Element8ViewUpdater { get; set; } = null!;

    public GameObjectTemplate Element23ViewUpdater { get; set; } = null!;

    public GameObjectTemplate HintView { get; set; } = null!;

    public GameObjectTemplate SwitcherAudioPlayer { get; set; } = null!;

    public GameObjectTemplate SwitcherAudioLoadingView { get; set; } = null!;

    /// <summary>Which effects each tile look uses, filled at a level's start.</summary>
    public SwitcherTileTypeToEffectTypeMapperSo EffectTable { get; set; } = new();

    public void Configure(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<IArchetypeReader, TileArchetypes>(Lifetime.Singleton);
        builder.Register<BoardEvents>(Lifetime.Singleton);
        builder.Register<LevelObjectiveTracker>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<ViewPositionConverter>(Lifetime.Singleton).AsSelf().AsImplementedInterfaces();
        builder.Register<WinRewardView>(Lifetime.Singleton);
        // Resolving this also resolves the effect spawner, and so makes its template if nothing
        // has yet. The spawner is registered further down, which works because the factory runs at
        // resolve time, not here.
        builder.Register(resolver => new ColorCollectionView(resolver.Resolve<EffectSpawner>(), resolver.Resolve<UiPositionConverter>()), Lifetime.Singleton);
        // The factory reads the template property when it runs, so a template assigned after
        // Configure but before the first resolve is still used. Consumers ask for the interface,
        // not the component type.
        builder.Register(resolver => Make<BoardView>(resolver, BoardView), Lifetime.Singleton).As<IBoardView>();
        builder.Register(resolver => Make<TileViewPools>(resolver, TileViewPools), Lifetime.Singleton);
        builder.Register(resolver => Make<EffectSpawner>(resolver, EffectSpawner), Lifetime.Singleton);
        builder.Register(resolver => Make<MergeAnimations>(resolver, MergeAnimations), Lifetime.Singleton);
        builder.Register(resolver => Make<ExplosionViewPools>(resolver, ExplosionViewPools), Lifetime.Singleton);
        builder.Register(resolver => Make<ExplosionViews>(resolver, ExplosionViews), Lifetime.Singleton);
        builder.Register(resolver => Make<Element8ViewUpdater>(resolver, Element8ViewUpdater), Lifetime.Singleton);
        builder.Register(resolver => Make<Element23ViewUpdater>(resolver, Element23ViewUpdater), Lifetime.Singleton);
        builder.Register(resolver => Make<HintView>(resolver, HintView), Lifetime.Singleton);
        builder.Register(resolver => Make<SwitcherAudioPlayer>(resolver, SwitcherAudioPlayer), Lifetime.Singleton).As<ISwitcherAudioPlayer>();
        // Scoped, unlike the views above: each scope that resolves it gets its own instance, yet
        // Make still parents that instance to this object.
        builder.Register(resolver => Make<SwitcherAudioLoadingView>(resolver, SwitcherAudioLoadingView), Lifetime.Scoped).As<ISwitcherAudioLoadingView>();
        builder.Register<ISwitcherAudioLoadingPresenter, SwitcherAudioLoadingPresenter>(Lifetime.Scoped);
        // Read at once, unlike the templates: filling this table later reaches its consumers, but
        // assigning a new one to the property after Configure does not.
        builder.RegisterInstance(EffectTable);
        builder.Register<ISwitcherEffectLoadingPresenter, SwitcherEffectLoadingPresenter>(Lifetime.Scoped);
    }

    /// <summary>
    /// The component has to be one that GetComponent finds on the instantiated object; otherwise
    /// the exception names the template and the missing type, which points to a template assigned
    /// to the wrong property.
    /// </summary>
    private T Make<T>(IObjectResolver resolver, GameObjectTemplate template)
        where T : Component =>
        resolver.Instantiate(template, Transform).GetComponent<T>()
        ?? throw new InvalidOperationException($"The template {template.Name} of the board container has no {typeof(T).Name}.");
}
