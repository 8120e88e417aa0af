/*
 * Follows the collections slider on the hub from stored progress to filled tiers, payment and
 * dialogs. Collected writes the progress, Start builds a presenter and launches it on the host's
 * loop, and RunUntil or RunFrames moves the frames on. The checks read the queue priorities in
 * _turns, the fixture's payments, the UI journal and the stored record. The three tiers add up, so
 * they end at 10, 30 and 60. Start may run twice in a test, to play a player who leaves the hub
 * and comes back.
 */
using Host.Drawing;
using Host.Input;
using Host.Tweening;
using Host.Ui;
using SharedModel.Json;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.Collections;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Common.Seamless;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Tests.Hub.Events.Collections;

public sealed class UiCollectionsHubPresenterTests : IDisposable
{
    // Wednesday 8 May 2024 at noon, inside the event's window.
    private static readonly DateTime WednesdayNoon = new(2024, 5, 8, 12, 0, 0);

    private readonly ScreenHost _screen = new();
    private readonly LiveEventsFixture _fixture = new();
    private readonly RecordingUiService _ui = new();
    /// <summary>
    /// The priorities asked of the queue, in order, from both the presenter and the payout.
    /// </summary>
    private readonly List<int> _turns = new();
    private readonly Blocks _blocks = new();
    private readonly CollectionsService _collections;
    private UiCollectionsHubPresenter? _presenter;
    /// <summary>
    /// Its token goes to StartAsync, and cancelling it plays the hub being left. A second entry
    /// needs a new source, because a cancelled one stays cancelled.
    /// </summary>
    private CancellationTokenSource _scope = new();

    public UiCollectionsHubPresenterTests()
    {
        // Level and time are set before the service starts, so that the event is already running
        // when a test begins.
        _fixture.Player.GlobalOrdinalLevel = 30;
        _fixture.SetLocalTime(WednesdayNoon);
        // Tiers of 10, 20 and 30 red tiles paying 10, 20 and 30 gold.
        var definition = new CollectionsEventSo
        {
            TargetItem = SwitcherElementType.MatchableRed,
            ScheduleData = new EventScheduleData(DayOfWeek.Tuesday, 10, 3),
            RewardTiers = new[] { 10, 20, 30 }.Select(target => new CollectionsEntryData
            {
                TargetAmount = target,
                Rewards = new RewardsData { Rewards = [new CurrencyRewardData(CurrencyType.Gold, target)] },
            }).ToList(),
        };
        var config = new CollectionEventConfigWrapper(new CollectionEventConfig { CollectionEvents = [definition] }, _fixture.Logs);
        _collections = new CollectionsService(config, _fixture.Storages, _fixture.Features, _fixture.Scheduler, _fixture.Clock, _fixture.Tracker);
        _collections.Start();
    }

    public void Dispose()
    {
        _presenter?.Dispose();
        _screen.Dispose();
    }

    [Fact]
    public void Crossing_two_tiers_animates_three_steps_and_pays_both_tiers_in_one_dialog_as_one_gold_sum()
    {
        // From 5 to 35 the slider fills in three steps: 5 to 10, 10 to 30 and 30 to 35. Two tiers
        // are completed on the way.
        Collected(seen: 5, progress: 35);

        Start();
        RunUntil(() => _presenter!.Awarding is { IsCompleted: true });

        Assert.Equal([(int)QueuePriorityType.CollectionsSliderAnimation, (int)QueuePriorityType.CollectionsRewardAnimation, (int)QueuePriorityType.FirstTimeCollectionPopup],
            _turns);
        var paid = Assert.Single(_fixture.Rewards.Paid);
        Assert.Equal(GoldTransactionId.CollectionsReward, paid.Source);
        // The 10 and 20 gold of the two tiers are merged into one reward of 30.
        Assert.Equal(30, ((CurrencyReward)Assert.Single(paid.Rewards)).Amount);
        Assert.Equal(["dialog UiMetaRewardDialog", "closed UiMetaRewardDialog", "dialog UiCollectionsDialog", "closed UiCollectionsDialog"],
            _ui.Journal.Where(j => j.Contains("Dialog", StringComparison.Ordinal)));
        Assert.Equal(35, Record.LastSeenProgress);
        Assert.Empty(Record.PendingRewards);
        Assert.Empty(_blocks.Held);
    }

    [Fact]
    public void Nothing_unseen_still_takes_the_slider_turn_then_only_the_dialog_turn_when_not_viewed()
    {
        // Seen and current progress are equal: nothing fills, so no reward turn may come between
        // the slider's and the dialog's.
        Collected(seen: 12, progress: 12);

        Start();
        RunUntil(() => _turns.Count == 2);
        // Runs on after the second turn, so that an unwanted third one or a late payment would
        // show up.
        RunFrames(10);

        Assert.Equal([(int)QueuePriorityType.CollectionsSliderAnimation, (int)QueuePriorityType.FirstTimeCollectionPopup], _turns);
        Assert.Empty(_fixture.Rewards.Paid);
        Assert.Empty(_blocks.Held);
    }

    [Fact]
    public void A_hub_left_mid_fill_keeps_the_filled_tier_owed_and_the_next_entry_pays_it_once()
    {
        Collected(seen: 5, progress: 35);
        // Marked as viewed, so the first-time dialog stays out of this test.
        _collections.SetViewed(true);
        Start();
        // The first tier fills, then the hub goes before the next one.
        RunUntil(() => Record.LastSeenProgress == 10);
        _scope.Cancel();
        _presenter!.Dispose();
        RunFrames(5);
        Assert.Empty(_fixture.Rewards.Paid);
        // The seen progress and the owed reward are stored together when the tier fills, so
        // leaving now loses nothing.
        Assert.Equal(10, ((CurrencyReward)Assert.Single(Record.PendingRewards)).Amount);

        _scope = new CancellationTokenSource();
        Start();
        // The second entry fills the next tier too and pays the 10 owed with the new 20, which
        // makes a single payment of 30.
        RunUntil(() => _presenter!.Awarding is { IsCompleted: true });

        var paid = Assert.Single(_fixture.Rewards.Paid);
        Assert.Equal(30, ((CurrencyReward)Assert.Single(paid.Rewards)).Amount);
        Assert.Equal(35, Record.LastSeenProgress);
        Assert.Empty(Record.PendingRewards);
    }

    [Fact]
    public void A_full_ladder_hides_the_slider_and_opens_nothing_by_itself()
    {
        // 60 is the sum of the three targets, so the ladder is full.
        Collected(seen: 60, progress: 60);

        Start();
        RunFrames(30);

        Assert.False(_view!.IsShowingCollections);
        Assert.Empty(_turns);
        Assert.DoesNotContain(_ui.Journal, j => j.StartsWith("dialog", StringComparison.Ordinal));
    }

    [Fact]
    public void The_events_end_hides_the_slider_it_showed()
    {
        Collected(seen: 12, progress: 12);
        _collections.SetViewed(true);
        Start();
        RunFrames(30);
        // Checked first, so that the hidden slider below is the work of the event's end and not of
        // a slider that never showed.
        Assert.True(_view!.IsShowingCollections);

        _fixture.Scheduler.DeleteEvent(_fixture.Scheduler.GetTimeLimitedEvent(TimeLimitedEventType.Collections)!);
        _screen.Host.RunFrame();

        Assert.False(_view.IsShowingCollections);
    }

    [Fact]
    public void Below_the_unlock_level_the_slider_wears_its_locked_look_and_takes_no_turn()
    {
        // The constructor started the event at level 30. Lowering the level does not remove it, so
        // it is deleted here, and the update must then not schedule it again.
        _fixture.Player.GlobalOrdinalLevel = 9;
        if (_fixture.Scheduler.GetTimeLimitedEvent(TimeLimitedEventType.Collections) is { } running)
        {
            _fixture.Scheduler.DeleteEvent(running);
        }
        _collections.UpdateCollectionState();
        Assert.Null(_fixture.Scheduler.GetTimeLimitedEvent(TimeLimitedEventType.Collections));
        Collected(seen: 5, progress: 12);

        Start();
        RunFrames(30);

        Assert.True(_view!.Slider!.LockedSliderParent!.ActiveSelf);
        Assert.False(_view.Slider.SliderParent!.ActiveSelf);
        Assert.Empty(_turns);
        Assert.Empty(_fixture.Rewards.Paid);
    }

    private UiCollectionsHubView? _view;

    /// <summary>
    /// Reads the storage anew on each use, so conditions in RunUntil see the progress as it
    /// changes.
    /// </summary>
    private VantorsMatch.Storage.Synced.CollectionsData Record => _fixture.Storages.CollectionsDataStorage.GetOrDefault();

    /// <summary>
    /// Writes straight to the storage without going through the service, and has to come before
    /// Start, which launches the presenter that reads it.
    /// </summary>
    private void Collected(int seen, int progress) => _fixture.Storages.CollectionsDataStorage.Update(record =>
    {
        record.Progress = progress;
        record.LastSeenProgress = seen;
    });

    /// <summary>
    /// Keeps the view from an earlier call but makes a new presenter, queue and camera, so the
    /// caller must dispose the old presenter first.
    /// </summary>
    private void Start()
    {
        if (_view == null)
        {
            _view = UiCollectionsHubView.Create(_screen.Canvas.RectTransform);
            _screen.Host.RunFrame();
        }
        var tables = new LocalizationTables(Path.Combine(AppContext.BaseDirectory, "Content", LocalizationTables.FOLDER_NAME), new JsonSerializerFactory(_fixture.Logs), _fixture.Logs);
        var camera = Camera();
        var timeStrings = new TimeStringService(new LocalizationService(tables, _fixture.Logs));
        // One queue serves both the presenter and the payout, which puts their turns into one
        // order in _turns.
        var queue = new RecordingQueue(_turns);
        _presenter = new UiCollectionsHubPresenter(_view, _collections, _ui, queue, new SwitcherElementMapSo(), _fixture.Scheduler, new SharedUiEvents(),
            timeStrings, _fixture.Updater,
            new CollectionsRewardLook(new RewardUtils(new TestBoosters(), RewardIconMappings.Create(), new ChestTierMapSo()), timeStrings),
            new CollectionsRewardPayout(_collections, _ui, queue, _fixture.Rewards, _blocks, camera, _fixture.Logs), _fixture.Logs);
        // Copied to a local because _scope may be replaced later, while this run has to keep its
        // own token.
        var token = _scope.Token;
        // Posted so that StartAsync begins on the host's loop, and the RunFrame below lets it run.
        // The empty continuation drops cancellation and errors alike, so a failed start shows only
        // through the checks that follow.
        _screen.Host.Loop.SynchronizationContext.Post(_ => _presenter.StartAsync(token).ContinueWith(static _ => { }, TaskScheduler.Default), null);
        _screen.Host.RunFrame();
    }

    private HubCameraService Camera()
    {
        var settings = new HubCameraSettings { MovementSettings = new MovementSettings { DampTime = 0.15f, Speed = 0.19f } };
        // The Guid keeps the scene names apart when a test calls Start twice.
        var scene = _screen.Host.Scenes.CreateScene("HubCamera" + Guid.NewGuid().ToString("N"));
        var camera = scene.CreateGameObject("MainCamera").AddComponent<Camera>();
        var touch = new HubTouch(InputSystem.Of(_screen.Host.Loop), UiSystem.Of(_screen.Host.Loop), _screen.Host.Loop.Time);
        var view = new HubCameraView(camera, settings, _screen.Host.Loop.Time, SeamlessBackgroundService.CreateIn(scene));
        return new HubCameraService(camera, settings, new HubCameraInput(touch), view, new WorldProvider { CurrentWorld = ShippedWorlds.World("forest") },
            new VantorsMatch.Hub.World.HubEvents(), new CameraState(), TweenRunner.Of(_screen.Host.Loop));
    }

    private void RunUntil(Func<bool> condition)
    {
        // At most 1800 frames, 30 seconds at 60 a second. The condition is tested before each
        // frame, so one that already holds costs none.
        for (var i = 0; i < 60 * 30 && !condition(); i++)
        {
            _screen.Host.RunFrame();
        }
        Assert.True(condition(), "Not reached in 30 s of frames.");
    }

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _screen.Host.RunFrame();
        }
    }

    /// <summary>
    /// Grants each turn at once with a fresh completion source and does not wait for the one
    /// before. The tests therefore see the order in which turns are asked for, not whether they
    /// overlap.
    /// </summary>
    private sealed class RecordingQueue(List<int> turns) : IQueueService
    {
        public bool IsProcessingQueues => true;

        public int QueueCount => 0;

        public void SetQueueProcessingActive(bool active)
        {
        }

        public Task<TaskCompletionSource> Queue(int priority)
        {
            turns.Add(priority);
            return Task.FromResult(new TaskCompletionSource());
        }

        public void ResetQueue()
        {
        }
    }

    /// <summary>
    /// Keeps the owners of the current blocks; an empty list at the end shows that input was given
    /// back.
    /// </summary>
    private sealed class Blocks : IInputBlockerService
    {
        public List<object> Held { get; } = new();

        public void AddInputBlock(object owner) => Held.Add(owner);

        public void RemoveInputBlock(object owner) => Held.Remove(owner);
    }
}
