/*
 * Runs the collections dialog's presenter on its real view and service, with recorded UI calls and
 * input blocks. Open stores the player's progress, places the view, starts the presenter and runs
 * ten frames; the tests then click buttons and watch the view and the handle's task, which
 * completes when the dialog closes. The ladder has four tiers of 10, 20, 30 and 40 items that add
 * up, so they end at 10, 30, 60 and 100. One test draws the same dialog in a real window instead
 * of the headless screen.
 */
using SharedModel.Json;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.Collections;
using VantorsMatch.Hub.Events.Utils;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Tests.Hub.Events.Collections;

// One of the tests opens a window, so the class keeps to the window tests' turn.
[Collection(global::TestSupport.WindowCollection.NAME)]
public sealed class UiCollectionsDialogTests : IDisposable
{
    /// <summary>
    /// The day after the Tuesday on which the schedule starts, so the event is running when the
    /// service starts.
    /// </summary>
    private static readonly DateTime WednesdayNoon = new(2024, 5, 8, 12, 0, 0);

    /// <summary>
    /// Maps only chest tier 1, the one that the last reward tier uses.
    /// </summary>
    private static readonly ChestTierMapSo Chests = new()
    {
        RegularChests = [new ChestTierMapping { Tier = 1, SpriteSmall = "chest/1/small", SpriteLarge = "chest/1/large" }],
    };

    private readonly ScreenHost _screen = new();
    private readonly LiveEventsFixture _fixture = new();
    private readonly RecordingUiService _ui = new();
    /// <summary>
    /// Its TaskCompletionSource is how the tests tell a closed dialog from one that merely changed
    /// its page.
    /// </summary>
    private readonly UiCollectionsDialog _handle = new();
    private readonly SharedUiEvents _events = new();
    private readonly Blocks _blocks = new();
    private CollectionsService? _collections;
    private UiCollectionsDialogView? _view;
    private UiCollectionsDialogPresenter? _presenter;

    public UiCollectionsDialogTests() => _fixture.SetLocalTime(WednesdayNoon);

    public void Dispose()
    {
        // Null when a test ended before it made a presenter. The presenter goes before the screen
        // that holds its view.
        _presenter?.Dispose();
        _screen.Dispose();
    }

    [Fact]
    public void The_first_opening_shows_the_intro_whose_close_shows_the_ladder_and_a_second_close_closes()
    {
        Open(level: 30, seen: 15);

        Assert.True(_view!.IsIntroShowing);
        // Already stored while the intro is still showing, not when it is closed.
        Assert.True(_collections!.IsViewed());
        _view.CloseButton!.OnPointerClick(null!);
        Assert.False(_view.IsIntroShowing);
        Assert.True(_view.RewardsSection!.ActiveSelf);
        Assert.Equal(0f, _view.ScrollView!.Content!.AnchoredPosition.Y);
        Assert.False(_handle.TaskCompletionSource.Task.IsCompleted);
        _view.CloseButton.OnPointerClick(null!);
        Assert.True(_handle.TaskCompletionSource.Task.IsCompleted);
    }

    [Theory]
    // Seen in the middle tier: the first row is completed, the middle current, the last locked.
    [InlineData(15, "1:Completed 2:Current 4:Locked")]
    // The last tier seen full: every row completed, none current.
    [InlineData(100, "1:Completed 2:Completed 4:Completed")]
    public void Rows_take_the_state_of_the_seen_progress_and_a_tier_without_rewards_has_no_row(int seen, string rows)
    {
        // The tiers end at 10, 30, 60 and 100, so 15 lies in the second and 100 fills the last.
        Open(level: 30, seen: seen);

        // The third tier pays nothing: it has no row, and the fourth keeps its number.
        Assert.Equal(rows, string.Join(" ", _view!.RewardItems.Select(r => r.LevelText!.Text + ":" + r.State)));
        // Once the whole ladder is full there is no current row, and the property is null.
        Assert.Equal(seen < 100, _view.CurrentCollectionsItem != null);
        // The log counts tiers from zero, so its level 2 is the tier that would carry the label 3.
        Assert.Contains(_fixture.Logs.Lines, l => l.Contains("No reward set for level 2. Row won't be created.", StringComparison.Ordinal));
    }

    [Fact]
    public void Below_the_unlock_level_the_locked_page_hides_the_info_button_and_continue_closes()
    {
        // Level 3 is too low for the event, so the locked page comes up in place of the intro, and
        // one click is enough to close.
        Open(level: 3, seen: 0);

        Assert.True(_view!.LockedSection!.ActiveSelf);
        Assert.False(_view.InfoButton!.GameObject.ActiveSelf);
        Assert.False(_view.IntroSection!.ActiveSelf);
        _view.ContinueButton!.OnPointerClick(null!);
        Assert.True(_handle.TaskCompletionSource.Task.IsCompleted);
    }

    [Fact]
    public void A_chest_rows_bubble_opens_with_its_rewards_on_a_tap_and_closes_on_the_next()
    {
        Open(level: 30, seen: 15);
        // Closes the intro first, since the ladder with its chest row is behind it.
        _view!.CloseButton!.OnPointerClick(null!);
        _screen.Host.RunFrame();
        // The last row is the chest tier, whose gold and scrap rewards make the two entries in the
        // bubble.
        var chest = _view.RewardItems[^1];
        Assert.Equal(2, chest.BubbleRewards.Count);
        Assert.False(chest.SpeechBubble!.IsVisible);

        chest.RewardConstant!.RewardButton!.OnPointerClick(null!);
        _screen.Host.RunFrame();
        Assert.True(chest.SpeechBubble.IsVisible);
        Assert.True(chest.SpeechBubbleRect!.GameObject.ActiveSelf);

        // The same button closes the bubble again, so the row has to remember whether it is open.
        chest.RewardConstant.RewardButton.OnPointerClick(null!);
        _screen.Host.RunFrame();
        Assert.False(chest.SpeechBubble.IsVisible);
        Assert.False(chest.SpeechBubbleRect.GameObject.ActiveSelf);
    }

    [Fact]
    public void Play_asks_for_the_level_and_gives_the_input_back_even_when_another_dialog_opens_as_this_one_goes()
    {
        Open(level: 30, seen: 15);
        var played = new List<bool>();
        _events.OnPlayButtonClicked += played.Add;
        // A sync's error opens its dialog meanwhile: under the play's block nobody could close it.
        _ui.CurrentDialog = new VantorsMatch.Ui.Common.Errors.UiNoInternetErrorDialog();

        _screen.Tap(_view!.PlayButton!.RectTransform);
        // Turns the delay from seconds into frames at 60 a second and adds ten to spare, so the
        // delayed play request falls inside the loop.
        for (var frame = 0; frame < (int)(CollectionsDialogPlay.PRE_GAME_POPUP_BLOCK_DELAY * 60f) + 10; frame++)
        {
            _screen.Host.RunFrame();
        }

        Assert.True(_handle.TaskCompletionSource.Task.IsCompleted);
        Assert.Equal([false], played);
        // Empty means that the block taken for the play was given back with an equal owner,
        // although another dialog was open.
        Assert.Empty(_blocks.Held);
    }

    [Fact]
    public void The_events_end_while_the_dialog_is_open_turns_its_timer_into_the_finished_text()
    {
        Open(level: 30, seen: 15);
        _view!.CloseButton!.OnPointerClick(null!);
        Assert.StartsWith("Ends in", _view.TimerText!.Text, StringComparison.Ordinal);

        // Takes the running event away under the open dialog. The presenter has to notice it
        // within the next frame, change the text and stay open.
        _fixture.Scheduler.DeleteEvent(_fixture.Scheduler.GetTimeLimitedEvent(VantorsMatch.LiveEvents.Services.TimeLimitedEvents.TimeLimitedEventType.Collections)!);
        _screen.Host.RunFrame();

        Assert.StartsWith("Event over. Next one in", _view.TimerText.Text, StringComparison.Ordinal);
        Assert.False(_handle.TaskCompletionSource.Task.IsCompleted);
    }

    // In a window: the ladder seen in its second tier with the slider over it, then the intro (looked at).
    [global::TestSupport.WindowFact]
    public void The_dialog_draws_its_ladder_and_intro()
    {
        // The data path has a new Guid in each run, so no saved state carries over from an earlier
        // one.
        var host = new Host.Loop.DesktopGameHost(new Host.Loop.DesktopHostOptions { LogOutput = null, Width = 540, Height = 960, Resizable = false,
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-collections-" + Guid.NewGuid().ToString("N")) });
        var capture = new global::TestSupport.FrameCapture();
        try
        {
            Host.Drawing.WindowPresentation.Attach(host.Loop);
            host.Open();
            host.Loop.AddDrawer(capture);
            Host.Drawing.Display.Of(host.Loop).SetSize(540, 960);
            var canvas = host.Scenes.CreateScene("Ui").CreateGameObject("Canvas").AddComponent<Host.Ui.Canvas>();
            _collections = Service(level: 30, seen: 15);
            _view = Host.Objects.GameObject.Instantiate(UiCollectionsDialogView.CreateTemplate(), canvas.Transform).GetComponent<UiCollectionsDialogView>()!;
            host.RunFrame();
            _presenter = Presenter(_view);
            _presenter.Start();
            host.RunFrames(30);
            // Asks for a picture of the next frame, so a RunFrame has to follow before the view
            // changes.
            capture.CaptureNext("collections-dialog-intro.png");
            host.RunFrame();
            _view.CloseButton!.OnPointerClick(null!);
            host.RunFrames(30);
            capture.CaptureNext("collections-dialog-ladder.png");
            host.RunFrame();
            Assert.NotNull(capture.Pixels);
            // Three rows for four tiers, because the tier without rewards gets none.
            Assert.Equal(3, _view.RewardItems.Count);
        }
        finally
        {
            // Closes the window even when a check fails, so it does not stay open for the tests
            // after it.
            host.Close();
        }
    }

    /// <summary>
    /// The service comes first because Presenter reads the _collections field. The ten frames after
    /// the start let the dialog build its page before a test looks at it.
    /// </summary>
    private void Open(int level, int seen)
    {
        _collections = Service(level, seen);
        _view = _screen.Place<UiCollectionsDialogView>(UiCollectionsDialogView.CreateTemplate());
        _presenter = Presenter(_view);
        _presenter.Start();
        for (var i = 0; i < 10; i++)
        {
            _screen.Host.RunFrame();
        }
    }

    private CollectionsService Service(int level, int seen)
    {
        // Set before the service starts, so that it starts with the player's level already known.
        _fixture.Player.GlobalOrdinalLevel = level;
        int[] targets = [10, 20, 30, 40];
        // Tier indexes count from zero: 0 and 1 pay gold equal to their target, 2 pays nothing,
        // and 3 pays gold and scrap in a chest.
        var definition = new CollectionsEventSo
        {
            TargetItem = SwitcherElementType.MatchableRed,
            ScheduleData = new EventScheduleData(DayOfWeek.Tuesday, 10, 3),
            RewardTiers = targets.Select((target, tier) => new CollectionsEntryData
            {
                TargetAmount = target,
                // The last tier pays a chest of two rewards, listed in its bubble.
                ChestTier = tier == 3 ? 1 : 0,
                Rewards = new RewardsData
                {
                    Rewards = tier switch
                    {
                        2 => [],
                        3 => [new CurrencyRewardData(CurrencyType.Gold, target), new CurrencyRewardData(CurrencyType.Scrap, target)],
                        _ => [new CurrencyRewardData(CurrencyType.Gold, target)],
                    },
                },
            }).ToList(),
        };
        var config = new CollectionEventConfigWrapper(new CollectionEventConfig { CollectionEvents = [definition] }, _fixture.Logs);
        var service = new CollectionsService(config, _fixture.Storages, _fixture.Features, _fixture.Scheduler, _fixture.Clock, _fixture.Tracker);
        service.Start();
        // Written after Start and before the presenter exists. Progress and seen progress are
        // equal, so the dialog opens with nothing new to show.
        _fixture.Storages.CollectionsDataStorage.Update(record =>
        {
            record.Progress = seen;
            record.LastSeenProgress = seen;
        });
        return service;
    }

    /// <summary>
    /// Call only after _collections is set. The dialog and its ladder get the same scroll helper
    /// and time strings, and the ladder shares one RewardUtils with its reward look.
    /// </summary>
    private UiCollectionsDialogPresenter Presenter(UiCollectionsDialogView view)
    {
        var tables = new LocalizationTables(Path.Combine(AppContext.BaseDirectory, "Content", LocalizationTables.FOLDER_NAME), new JsonSerializerFactory(_fixture.Logs), _fixture.Logs);
        var localization = new LocalizationService(tables, _fixture.Logs);
        var timeStrings = new TimeStringService(localization);
        var scroll = new ScrollViewUtils();
        var rewardUtils = new RewardUtils(new TestBoosters(), RewardIconMappings.Create(), Chests);
        return new UiCollectionsDialogPresenter(_handle, view, _collections!, _fixture.Scheduler, _ui, timeStrings, scroll, _fixture.Updater, localization,
            new CollectionsTierLadder(view, rewardUtils, new SwitcherElementMapSo(), _collections!, timeStrings, new CollectionsHelper(), scroll,
                new CollectionsRewardLook(rewardUtils, timeStrings), _fixture.Logs),
            new CollectionsDialogPlay(_ui, _blocks, _events), _fixture.Logs);
    }

    private sealed class Blocks : IInputBlockerService
    {
        /// <summary>
        /// A list and not a set: an owner added twice has to be removed twice before it is empty.
        /// </summary>
        public List<object> Held { get; } = new();

        public void AddInputBlock(object owner) => Held.Add(owner);

        public void RemoveInputBlock(object owner) => Held.Remove(owner);
    }
}
