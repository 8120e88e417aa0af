/*
 * Sets up the container and screen that widget tests share, and gives them ways to place a widget,
 * stock boosters and tap. The constructor registers the fakes held in the properties, so a test
 * that changes a property afterwards changes what the resolved services see. Place instantiates
 * through the container so that widgets get their dependencies, and Tap drives simulated input
 * over two frames. Install is separate so that another scope can take over the same booster
 * services.
 */
using Host.Container;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Objects;
using Host.Ui;
using SharedModel.Logging;
using SharedModel.Tests.TestSupport;
using SharedModel.Switcher;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedBoosters;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Ui.Common;

/// <summary>
/// A headless root scope with what the common widgets are built from: the shipped booster catalogue and string
/// tables, boosters over an inventory in memory, a clock the test moves, a UI service that records, and a canvas
/// of 1080 x 1920 to place widgets on.
/// </summary>
internal sealed class WidgetFixture : IDisposable
{
    private readonly RootScopeHarness _harness;

    /// <summary>
    /// Without any listed features, every value of FeatureType is unlocked. A test that needs a
    /// locked feature names the ones that stay open.
    /// </summary>
    public WidgetFixture(Action<ContainerBuilder>? install = null, params FeatureType[] unlocked)
    {
        Features = new FixedFeatures(unlocked.Length > 0 ? unlocked : Enum.GetValues<FeatureType>());
        // The player reads the inventory from the storages on each call, so it sees boosters set
        // later through SetBoosters.
        Player.InventorySource = () => Storages.Inventories.GetOrDefault().AsImmutable();
        // Features and the inventory source are set before the harness is made, because the
        // registrations below hand them to the container.
        _harness = new RootScopeHarness(builder =>
        {
            LocalizationInstaller.Configure(builder);
            builder.RegisterInstance<ISystemLanguageProvider>(new EnglishLanguage());
            builder.RegisterInstance<IUiService>(Ui);
            builder.RegisterInstance<ISoundGroupPlayer>(Sounds);
            builder.RegisterInstance<IUiStyles>(Styles);
            Install(builder);
            // The test's own registrations come last, after those of the fixture.
            install?.Invoke(builder);
        });
        // The size is set before the canvas is made and the frame is run, so that the first layout
        // already uses it.
        Display.Of(Host.Loop).SetSize(1080, 1920);
        Canvas = Host.Scenes.CreateScene("Widgets").CreateGameObject("Canvas").AddComponent<Canvas>();
        Host.RunFrame();
    }

    public HeadlessGameHost Host => _harness.Host;

    public IObjectResolver Container => _harness.Container;

    public Canvas Canvas { get; }

    public RecordingUiService Ui { get; } = new();

    public SharedUiEvents Events { get; } = new();

    public BoosterToolEvents BoosterTools { get; } = new();

    public FixedFeatures Features { get; }

    public PlayerAtLevel Player { get; } = new();

    public InMemorySyncedStorages Storages { get; } = new();

    public ManualBoosterTimes TimeLimited { get; } = new();

    public MockTimeProvider Clock { get; } = new();

    public DialogFixture.RecordingSounds Sounds { get; } = new();

    public UiStyles Styles { get; } = new();

    public T Resolve<T>() where T : notnull => _harness.Resolve<T>();

    /// <summary>Registers the boosters over this fixture's inventory, clock and time-limited boosters (a window test adds them to its own scope).</summary>
    public void Install(ContainerBuilder builder)
    {
        builder.RegisterInstance(Events);
        builder.RegisterInstance(BoosterTools);
        builder.RegisterInstance<IFeatureAvailabilityService>(Features);
        builder.RegisterInstance<IFeatureUnlockLevels>(new UnlockLevels());
        builder.RegisterInstance<IPlayerDataService>(Player);
        // Registered under its interface and its own type as one singleton, so both ways of
        // resolving it give the same inventory service.
        builder.Register(resolver => new PlayerInventoryService(Storages, resolver.Resolve<ILoggerFactory>()), Lifetime.Singleton)
            .As<IPlayerInventoryService>().AsSelf();
        builder.Register<IBoosterService, BoosterService>(Lifetime.Singleton);
        builder.RegisterInstance<ITimeLimitedBoosterService>(TimeLimited);
        builder.RegisterInstance<ITimeProvider>(Clock);
        builder.Register<TimeStringService>(Lifetime.Singleton);
        // Loads the mappings from the content folder when the registration runs, so the content
        // has to be present for any test using this fixture.
        builder.RegisterInstance(BoosterMappingsSo.Load(ContentFolder.Path())).As<ISwitcherBoosterCollection>().AsSelf();
    }

    /// <summary>Makes the template on the canvas through the container and runs a frame so that it wakes.</summary>
    public T Place<T>(GameObjectTemplate template) where T : class
    {
        var placed = Container.Instantiate(template, Canvas.Transform);
        Host.RunFrame();
        // A template without the wanted component fails here with its name, instead of as a null
        // reference later in the test.
        return placed.GetComponent<T>() ?? throw new InvalidOperationException("The template has no " + typeof(T).Name + ".");
    }

    public void SetBoosters(BoosterType type, int count)
    {
        var logger = Loggers.Create(nameof(WidgetFixture));
        // Storage only offers adding, so the difference to the present amount is added. With 2 in
        // stock and a count of 5 it adds 3, and with 8 in stock it adds -3.
        Storages.Inventories.Update(inventory => inventory.AddBooster(type, count - inventory.AsImmutable().GetBoosterAmount(type, logger), logger));
    }

    /// <summary>
    /// Used by SetBoosters and open to tests, but not registered by Install, so services from the
    /// container log elsewhere.
    /// </summary>
    public RecordingLoggerFactory Loggers { get; } = new();

    /// <summary>A tap on the middle of the rectangle: pressed on one frame, released on the next.</summary>
    public void Tap(RectTransform target) => Tap(target.WorldRect.Center);

    /// <summary>
    /// Press and release need a frame each, since a press and release within one frame would not be
    /// seen as two states.
    /// </summary>
    public void Tap(System.Numerics.Vector2 point)
    {
        var input = InputSystem.Of(Host.Loop).Simulated;
        input.Press(point);
        Host.RunFrame();
        input.Release();
        Host.RunFrame();
    }

    public void Dispose() => _harness.Dispose();

    /// <summary>End times of time-limited boosters the test sets.</summary>
    public sealed class ManualBoosterTimes : ITimeLimitedBoosterService
    {
        public Dictionary<BoosterType, long> Ends { get; } = new();

        /// <summary>
        /// Independent of the fixture's Clock: it stays at 0 until a test assigns it, so moving
        /// Clock alone does not end a booster.
        /// </summary>
        public Func<long> Now { get; set; } = () => 0;

        /// <summary>
        /// The end is exclusive: a booster ending at 100 is no longer active when Now gives 100. A
        /// type without an entry is inactive.
        /// </summary>
        public bool HasActiveTimeLimitedBooster(BoosterType boosterType) => Ends.TryGetValue(boosterType, out var end) && end > Now();

        /// <summary>
        /// Gives 0 for a booster that was never set.
        /// </summary>
        public long GetTimeLimitedBoosterEndTime(BoosterType boosterType) => Ends.GetValueOrDefault(boosterType);

        /// <summary>
        /// Time is added to whichever is later, the present end or now, and is counted in seconds.
        /// At 100 with an end of 400, five minutes give 700. With an end of 50 that has already
        /// passed, they give 400.
        /// </summary>
        public void AddTimeLimitedBooster(BoosterType boosterType, int timeInMinutes) =>
            Ends[boosterType] = Math.Max(Ends.GetValueOrDefault(boosterType), Now()) + timeInMinutes * 60L;
    }

    private sealed class UnlockLevels : IFeatureUnlockLevels
    {
        /// <summary>
        /// Gives features different levels as long as their enum values differ, so a test can tell
        /// from the level which feature was asked about.
        /// </summary>
        public int GetUnlockLevelForFeature(FeatureType feature) => 10 + (int)feature;
    }
}
