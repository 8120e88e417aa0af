/*
 * Measures what one UI frame costs without a window, with real widgets running on stub services.
 * Setup builds the canvas, the booster buttons and the carousel on a headless host, then runs
 * Frame itself until the scene is warm, so measured frames continue from that state. Frame moves
 * the mock clock, steps the host and builds the draw list. The mock clock is shared by the buttons
 * and the time-limited booster stub, so moving it is what makes the count-down change. The nested
 * stubs hold everything else constant, which keeps frames comparable.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Ui;
using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Switcher;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Logging;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedBoosters;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Carousel;

namespace VantorsMatch.Benchmarks.Ui.Common;

/// <summary>
/// A board's booster bar (four buttons, one of them counting a time-limited booster down) beside a looping carousel
/// that pages on by itself, stepped and drawn frame by frame. Once warm a frame allocates nothing but the
/// count-down's new text once a second (and a page move's small bookkeeping when the carousel wraps round).
/// </summary>
[MemoryDiagnoser]
public class CommonWidgetsBenchmarks
{
    private HeadlessGameHost _host = null!;
    private UiSystem _ui = null!;
    private MockTimeProvider _clock = null!;
    /// <summary>
    /// Counts warming and measured frames alike and is never reset: Setup leaves it at 240, so the
    /// first measured clock step comes when it reaches 300.
    /// </summary>
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        _ui = UiSystem.Of(_host.Loop);
        Display.Of(_host.Loop).SetSize(1080, 1920);
        var loggers = new EngineLoggerFactory(_host.Log);
        _clock = new MockTimeProvider();
        var features = new AllFeatures();
        var boosters = new BoosterService(features, new Counts(), new NoInventory(), loggers);
        var localization = new LocalizationService(new LocalizationTables(
            Path.Combine(_host.Loop.Application.ShippedDataPath, LocalizationTables.FOLDER_NAME), new JsonSerializerFactory(loggers), loggers), loggers);
        var catalogue = BoosterMappingsSo.Load(_host.Loop.Application.ShippedDataPath);
        // Must share the clock that Frame advances. It fixes its end time here, once, so the
        // remaining time shrinks as that clock moves.
        var timeLimited = new OneTimeLimited(_clock);
        var canvas = _host.Scenes.CreateScene("Benchmark").CreateGameObject("Canvas").AddComponent<Canvas>();
        // HorizontalBlast has to stay in this list: it is the only type OneTimeLimited reports as
        // active, and without it no button would count down.
        BoosterType[] types = [BoosterType.Hammer, BoosterType.Shuffle, BoosterType.VerticalBlast, BoosterType.HorizontalBlast];
        for (var i = 0; i < types.Length; i++)
        {
            var button = GameObject.Instantiate(UiBoosterTemplates.Button(), canvas.Transform).GetComponent<UiBooster>()!;
            // The second dependency is null, so this setup holds only while nothing run here uses
            // it.
            button.Construct(boosters, null!, new SharedUiEvents(), new BoosterToolEvents(), timeLimited, _clock, localization, new TimeStringService(localization),
                features, new NoInventory(), catalogue);
            // Centres the row on x = 0 at a spacing of 220: the four buttons land at -330, -110,
            // 110 and 330.
            RectTransform.Of(button.GameObject).AnchoredPosition = new Vector2(-330f + 220f * i, -800f);
            button.Initialize(types[i]);
        }
        BuildCarousel(canvas.RectTransform);
        // 240 frames are four seconds of game time, so four clock steps, and their new count-down
        // texts, fall before measuring.
        for (var i = 0; i < 240; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        // The clock moves a second every sixty frames, as the count-down's would.
        if (++_frame % 60 == 0)
        {
            _clock.Add(TimeSpan.FromSeconds(1));
        }
        // Sixty steps of 1/60 s make one second, matching the clock's step above; change one and
        // the other must follow.
        _host.RunFrame(1 / 60.0);
        // Building the draw list here makes the UI's geometry part of the measured cost, and
        // returning its vertex count gives the benchmark a result to consume.
        return _ui.BuildDrawList().VertexCount;
    }

    private static void BuildCarousel(RectTransform parent)
    {
        var root = parent.CreateChild("Carousel");
        root.SizeDelta = new Vector2(600f, 400f);
        var content = root.CreateChild("Content");
        var grid = content.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            // A cell is as large as the carousel's root, so one page fills it, and the single row
            // lays the pages side by side.
            g.CellSize = new Vector2(600f, 400f);
            g.Constraint = GridConstraint.FixedRowCount;
            g.ConstraintCount = 1;
        });
        var dots = root.CreateChild("Dots");
        dots.GameObject.AddComponent<HorizontalLayoutGroup>();
        var carousel = root.GameObject.AddComponent<UiCarousel>(c =>
        {
            c.GridLayoutGroup = grid;
            c.DotsContainer = dots;
            c.CanvasGroup = root.GameObject.AddComponent<CanvasGroup>();
            // At 1/60 s a frame this wait is 18 frames, short enough that page moves recur
            // throughout the run.
            c.AutoScrollWaitDuration = 0.3f;
            c.DotTemplate = new GameObjectTemplate("Dot", dot =>
            {
                RectTransform.Of(dot).SizeDelta = new Vector2(40f, 40f);
                dot.AddComponent<Image>(i => i.CornerRadius = 20f);
            });
        });
        var pages = new List<GameObjectTemplate>();
        for (var i = 0; i < 3; i++)
        {
            // Declared inside the loop so that each page's lambda captures its own value: 80, 130
            // and 180. Capturing i instead would let a lambda run after the loop read 3 for every
            // page.
            var shade = 80 + 50 * i;
            pages.Add(new GameObjectTemplate("Page", page => page.AddComponent<Image>(image => image.Color = new Color(shade, 120, 200, 255))));
        }
        carousel.Initialize(pages);
    }

    private sealed class AllFeatures : IFeatureAvailabilityService, IFeatureUnlockLevels
    {
        public bool IsFeatureAvailable(FeatureType feature) => true;

        public bool IsFeatureEnabled(FeatureType feature) => true;

        public bool HasPassedUnlockLevelForFeature(FeatureType feature) => true;

        public int GetUnlockLevelForFeature(FeatureType feature) => 1;
    }

    private sealed class NoInventory : IPlayerInventoryService
    {
        /// <summary>
        /// Empty accessors drop subscribers, which is enough because the inventory never changes
        /// and the event is never raised.
        /// </summary>
        public event Action? OnInventoryUpdated { add { } remove { } }

        public void AddBooster(BoosterType boosterType, int amount)
        {
        }

        public void RemoveBooster(BoosterType boosterType, int amount)
        {
        }
    }

    private sealed class OneTimeLimited(ITimeProvider clock) : ITimeLimitedBoosterService
    {
        /// <summary>
        /// An hour ahead of the clock at construction. At one second per sixty frames the booster
        /// stays active for 216,000 frames, warming included; at the exact end second it already
        /// counts as inactive.
        /// </summary>
        private readonly long _end = clock.UnixTimestampUtc + 3600;

        public bool HasActiveTimeLimitedBooster(BoosterType boosterType) => boosterType == BoosterType.HorizontalBlast && _end > clock.UnixTimestampUtc;

        public long GetTimeLimitedBoosterEndTime(BoosterType boosterType) => boosterType == BoosterType.HorizontalBlast ? _end : 0;

        public void AddTimeLimitedBooster(BoosterType boosterType, int timeInMinutes) => throw new NotSupportedException();
    }

    // Three of each booster, as a new player has; nothing else of the save is asked for.
    private sealed class Counts : IPlayerDataService
    {
        public bool PlayerDataLoaded => true;

        /// <summary>
        /// Makes new data on each call, so a widget asking for it every frame would show up in the
        /// allocation figure.
        /// </summary>
        public Inventory GetInventory() => new InventoryData().AsImmutable();

        public Task SyncPlayerDataAsync() => Task.CompletedTask;

        public Task<bool> DeletePlayerAsync(string email) => Task.FromResult(false);

        public Task<BackendResult<PlayerData>> GetPlayerDataAsync(long latestSyncTimestamp) => throw new NotSupportedException();

        public PlayerLevelData GetPlayerLevelData() => new(1, 0);

        public BuildingData GetBuildingData() => new BackendBuildingData().AsImmutable();

        public void DebugSetOrdinal(int level)
        {
        }

        public Task HandleMergeAsync(PlayerData serverPlayerData) => Task.CompletedTask;

        public void UpdateAttributionId(AttributionIdPlatform attributionIdPlatform)
        {
        }

        public TournamentsData GetTournamentsData() => new();
    }
}
