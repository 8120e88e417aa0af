/*
 * Drives the daily missions dialog's presenter against scripted services and checks what it
 * claims, shows and blocks, and in what order. Tests seed ScriptedMissions, then Open places the
 * view, builds the presenter and posts its Start to the host's loop; from there the work moves on
 * as frames are run. Seeding comes before Open, which already runs the first frame. The fakes
 * share plain lists with the tests, so what is asserted afterwards is what the presenter worked
 * on. Other tests place the streak bar or the streak reset dialog without Open, and one draws the
 * dialog in a desktop window.
 */
using Host.Ui;
using SharedModel.DailyMissions;
using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Missions;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.LiveEvents.Ui.DailyMissions;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Tests.LiveEvents.Ui.DailyMissions;

// One of the tests opens a window, so the class keeps to the window tests' turn.
[Collection(global::TestSupport.WindowCollection.NAME)]
public sealed class UiDailyMissionsDialogTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the screen, the fakes and
    /// the dialog handle start fresh and no recorded state carries over.
    /// </summary>
    private readonly ScreenHost _screen = new();
    private readonly RecordingLoggerFactory _logs = new();
    private readonly RecordingUiService _ui = new();
    private readonly ScriptedMissions _missions = new();
    private readonly Blocks _blocks = new();
    private readonly RecordingBar _bar = new();
    private readonly RecordingCharacter _character = new();
    private readonly SharedUiEvents _events = new();
    private readonly UiDailyMissionsDialog _handle = new();
    /// <summary>
    /// The view and the presenter stay null until Open runs. Tests that place their own view leave
    /// them so, which is why Dispose allows for a null presenter.
    /// </summary>
    private UiDailyMissionsDialogView? _view;
    private UiDailyMissionsDialogPresenter? _presenter;

    public void Dispose()
    {
        _presenter?.Dispose();
        _screen.Dispose();
    }

    /// <summary>
    /// Two missions are already claimed and the third is complete but unseen, so claiming it ends
    /// the day. The fake's milestones decide the split: from 6 the streak becomes 7 and pays 700,
    /// from 4 it becomes 5 and pays nothing.
    /// </summary>
    [Theory]
    // Finishing the day on streak day 7 holds the Third set back for one dialog with the streak's set, after the bar moves.
    [InlineData(6, new[] { "bar 6->7", "levelup", "dialog Third+StreakDay7" })]
    // On an ordinary day the Third set has its own dialog first, and the bar moves after it. Neither dialog opens under
    // the sequence's input block, which would swallow the tap that closes it.
    [InlineData(4, new[] { "dialog Third", "bar 4->5" })]
    public void The_last_claim_of_the_day_pays_the_third_set_and_moves_the_streak(int streak, string[] expected)
    {
        _missions.Streak = streak;
        var done = Mission(1, current: 1, lastSeen: 0);
        _missions.Missions.AddRange([Mission(1, 1, 1, claimed: true), Mission(1, 1, 1, claimed: true), done]);
        // The bar and the dialog callback write to the same list, so one comparison checks their
        // order relative to each other.
        var journal = new List<string>();
        _bar.Journal = journal;
        // Reward sets are told apart by amount: 30 is what GetRewards gives for the third set, 700
        // is streak day 7 times 100. A block held at that moment adds a suffix that matches no
        // expected entry, so the comparison fails.
        _ui.DialogShown = _ => journal.Add("dialog " + string.Join("+", Shown().Select(r => ((CurrencyReward)r).Amount switch
        {
            30 => "Third",
            700 => "StreakDay7",
            _ => "?",
        })) + (_blocks.Held.Count > 0 ? " under an input block" : ""));

        Open();
        RunUntilSequenceEnds();

        Assert.Equal(expected, journal);
        Assert.True(done.IsClaimed());
        Assert.Equal(streak + 1, _missions.Streak);
        Assert.Equal(3, _character.Progress);
        Assert.True(_view!.ComeBackTomorrowObject!.ActiveSelf);
        Assert.Empty(_blocks.Held);
        Assert.Equal(1, _missions.Saves);
    }

    [Fact]
    public void Rows_fill_from_what_was_seen_and_only_a_complete_unseen_mission_is_claimed()
    {
        var seenComplete = Mission(2, current: 2, lastSeen: 2);
        var moving = Mission(5, current: 3, lastSeen: 1);
        var finished = Mission(2, current: 2, lastSeen: 0);
        _missions.Missions.AddRange([seenComplete, moving, finished]);

        Open();
        var rows = _presenter!.Rows;
        Assert.False(rows[0].PanelButton!.Interactable);
        // After Open's single frame the row still shows the last seen amount, 1, and not the
        // current 3; the fill happens while the sequence runs.
        Assert.Equal("1 / 5", rows[1].MissionAmount!.Text);
        RunUntilSequenceEnds();

        // The fill also writes back to the mission: the last seen amount goes from 1 to 3 and now
        // agrees with the current one.
        Assert.Equal((3, "3 / 5"), (moving.ProgressData.LastSeenAmount, rows[1].MissionAmount!.Text));
        Assert.True(rows[1].PanelButton!.Interactable);
        Assert.True(finished.IsClaimed());
        // Seen complete earlier, it is skipped: the day change claims it.
        Assert.False(seenComplete.IsClaimed());
        Assert.Equal([finished], _missions.Claims);
        Assert.DoesNotContain(_ui.Journal, j => j.StartsWith("dialog", StringComparison.Ordinal));
    }

    [Fact]
    public void A_lost_streak_shows_its_dialog_before_the_day_change_rewards_and_before_any_row()
    {
        _missions.Streak = 5;
        // The change happens inside CheckIfNewDayAndUpdateStreak, so the streak is 5 before that
        // call and 0 after it. The unclaimed reward and the new mission arrive in the same step,
        // which lets the test tell what is shown first.
        _missions.OnDayChange = () =>
        {
            _missions.Streak = 0;
            _missions.Total = 0;
            _missions.Unclaimed.Add(new CurrencyReward(CurrencyType.Gold, 30));
            _missions.Missions.Add(Mission(1, 0, 0));
        };
        // Takes the number of rows at the moment a dialog opens; two zeros mean that neither
        // dialog had rows behind it.
        var rowsAtDialogs = new List<int>();
        _ui.DialogShown = _ => rowsAtDialogs.Add(_presenter!.Rows.Count);

        Open();
        RunFrames(5);

        Assert.Equal(["dialog UiDailyStreakResetDialog", "closed UiDailyStreakResetDialog", "dialog UiMetaRewardDialog", "closed UiMetaRewardDialog"],
            _ui.Journal.Where(j => j.Contains("Dialog", StringComparison.Ordinal)));
        Assert.Equal([0, 0], rowsAtDialogs);
        // The fake hands out this very list and doesn't empty it itself, so it ends up empty only
        // if the code under test cleared what it was given.
        Assert.Empty(_missions.Unclaimed);
        Assert.Single(_presenter!.Rows);
    }

    [Theory]
    // Below level 5 the first opening still creates the day's missions, then asks for more levels.
    [InlineData(false, false, "unavailable")]
    [InlineData(true, false, "missions")]
    // Everything claimed: the note shows at once and nothing runs.
    [InlineData(true, true, "tomorrow")]
    public void The_dialog_opens_in_the_state_the_day_is_in(bool available, bool allClaimed, string state)
    {
        if (available)
        {
            _missions.Missions.AddRange([Mission(1, 1, 1, claimed: allClaimed), Mission(1, 0, 0, claimed: allClaimed)]);
        }

        Open(available);
        RunFrames(3);

        Assert.Equal(!available, _missions.SetupCalls == 1);
        Assert.Equal(state == "unavailable", _view!.MissionsUnavailableUiObject!.ActiveSelf);
        Assert.Equal(state == "tomorrow", _view.ComeBackTomorrowObject!.ActiveSelf);
        // A claim sequence belongs to the missions state: the unavailable and tomorrow cases must
        // leave it null.
        Assert.Equal(state != "tomorrow" && available, _presenter!.ClaimSequence != null);
    }

    [Theory]
    [InlineData(false)]
    // A dialog that opens as this one goes (a sync's error) cannot be closed under the block: the level is asked for
    // all the same, and the input comes back.
    [InlineData(true)]
    public void A_tapped_row_closes_the_dialog_and_asks_for_the_next_level_in_a_popup_turn(bool anotherDialogOpens)
    {
        // Current and last seen are both 1 of 3, so the row has nothing to fill or claim and can
        // be tapped once the sequence ends.
        _missions.Missions.Add(Mission(3, 1, 1));
        var played = new List<bool>();
        _events.OnPlayButtonClicked = played.Add;
        Open();
        RunUntilSequenceEnds();
        if (anotherDialogOpens)
        {
            _ui.CurrentDialog = new VantorsMatch.Ui.Common.Errors.UiNoInternetErrorDialog();
        }

        _screen.Tap(_presenter!.Rows[0].PanelButton!.RectTransform);
        RunFrames(2);

        Assert.True(_handle.TaskCompletionSource.Task.IsCompleted);
        Assert.Equal([false], played);
        Assert.Contains(_blocks.Held, b => b == _presenter);
        // Runs a tenth of a second past the block's delay, so the release isn't measured on the
        // exact frame it falls on.
        RunSeconds(UiDailyMissionsDialogPresenter.PRE_GAME_POPUP_BLOCK_DELAY + 0.1f);
        Assert.Empty(_blocks.Held);
    }

    [Fact]
    public void The_streak_bar_fills_one_day_width_per_streak_day_over_its_animation_time()
    {
        var view = _screen.Place<UiDailyMissionsDialogView>(UiDailyMissionsDialogView.CreateTemplate());
        var bar = view.GetComponentInChildren<UiDailyMissionsProgressbarView>()!;
        var width = bar.SpriteResolution.Width;
        // With a width of zero the last assertion would expect a fill of 7 * 0 = 0, which an empty
        // bar meets too.
        Assert.True(width > 0);
        bar.SetProgressFill(6);

        var animation = bar.Animate(6, 7);
        var elapsed = 0f;
        // Time is counted as 1/60 second per frame. The cap of one second ends the loop if the
        // animation hangs, and the IsCompleted check then fails.
        while (!animation.IsCompleted && elapsed < 1f)
        {
            _screen.Host.RunFrame();
            elapsed += 1f / 60f;
        }

        Assert.True(animation.IsCompleted);
        Assert.InRange(elapsed, UiDailyMissionsProgressbarView.DEFAULT_ANIMATION_TIME - 0.05f, UiDailyMissionsProgressbarView.DEFAULT_ANIMATION_TIME + 0.05f);
        Assert.Equal(7 * width, bar.FillImage!.RectTransform.SizeDelta.X, 2);
    }

    [Fact]
    public void The_third_streak_button_previews_the_day_ten_set_at_its_own_place()
    {
        var view = _screen.Place<UiDailyMissionsDialogView>(UiDailyMissionsDialogView.CreateTemplate());
        var bar = view.GetComponentInChildren<UiDailyMissionsProgressbarView>()!;
        (DailyMissionRewardsType Type, RectTransform At)? pressed = null;
        bar.OnRewardButtonClicked = (type, at) => pressed = (type, at);

        _screen.Tap(bar.ThirdStreakRewardButton!.RectTransform);

        Assert.Equal((DailyMissionRewardsType.StreakDay10, bar.ThirdStreakRewardButton.RectTransform), pressed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_streak_reset_dialog_answers_ok_with_true_and_close_with_false(bool ok)
    {
        var view = _screen.Place<UiDailyStreakResetDialogView>(UiDailyStreakResetDialogView.CreateTemplate());
        var handle = new UiDailyStreakResetDialog();
        using var presenter = new UiDailyStreakResetDialogPresenter(handle, view);

        (ok ? view.OkButton! : view.CloseButton!).OnPointerClick(null!);
        // The frame lets work that the click may have posted finish before the answer is read. The
        // await has no time limit, so a handle left unanswered would hang the test.
        _screen.Host.RunFrame();

        Assert.Equal(ok, await handle.TaskCompletionSource.Task);
    }

    // In a window: three rows (one claimed, one filling to complete, one part done), the streak bar at day 6 (looked at).
    [global::TestSupport.WindowFact]
    public void The_dialog_draws_its_rows_the_streak_bar_and_the_claim_character()
    {
        // A host of its own with a fixed 540 by 960 window; the GUID in the data path keeps runs
        // from reading each other's saved data.
        var host = new Host.Loop.DesktopGameHost(new Host.Loop.DesktopHostOptions { LogOutput = null, Width = 540, Height = 960, Resizable = false,
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-missions-" + Guid.NewGuid().ToString("N")) });
        var capture = new global::TestSupport.FrameCapture();
        try
        {
            Host.Drawing.WindowPresentation.Attach(host.Loop);
            host.Open();
            host.Loop.AddDrawer(capture);
            Host.Drawing.Display.Of(host.Loop).SetSize(540, 960);
            var canvas = host.Scenes.CreateScene("Ui").CreateGameObject("Canvas").AddComponent<Canvas>();
            _missions.Streak = 6;
            _missions.Missions.AddRange([Mission(1, 1, 1, claimed: true), Mission(3, 3, 1), Mission(5, 2, 2)]);
            var view = Host.Objects.GameObject.Instantiate(UiDailyMissionsDialogView.CreateTemplate(), canvas.Transform).GetComponent<UiDailyMissionsDialogView>()!;
            host.RunFrame();
            var tables = new LocalizationTables(Path.Combine(AppContext.BaseDirectory, "Content", LocalizationTables.FOLDER_NAME), new JsonSerializerFactory(_logs), _logs);
            view.Construct(new BackendFixture.StoppedClock { UnixTimestampUtc = 1_000 }, new FixedViewData(), new TimeStringService(new LocalizationService(tables, _logs)),
                new SilentSounds(), _logs);
            var bar = view.GetComponentInChildren<UiDailyMissionsProgressbarView>()!;
            var character = view.GetComponentInChildren<UiDailyMissionProgressView>()!;
            var presenter = new UiDailyMissionsDialogPresenter(_handle, view, _missions, _ui, _blocks, new GrantingQueue(), _events, new TopBarService(_ui, _logs),
                new RewardUtils(new TestBoosters(), RewardIconMappings.Create(), new ChestTierMapSo()), new FixedFeatures(FeatureType.DailyMission), bar, character, _logs);
            host.Loop.SynchronizationContext.Post(_ => presenter.Start(), null);
            for (var i = 0; i < 240; i++)
            {
                host.RunFrame();
            }
            // The capture is asked for first and taken by the frame that follows, so Pixels is
            // read after that frame.
            capture.CaptureNext("daily-missions.png");
            host.RunFrame();
            Assert.NotNull(capture.Pixels);
            Assert.Equal(3, presenter.Rows.Count);
            // Row 0 is the mission added second, at 3 of 3: the claimed one added before it
            // doesn't lead the rows. Its text has moved on from the last seen 1.
            Assert.Equal("3 / 3", presenter.Rows[0].MissionAmount!.Text);
            presenter.Dispose();
        }
        finally
        {
            host.Close();
        }
    }

    /// <summary>
    /// Builds a mission whose amounts and claimed mark are set separately. Mission(5, 3, 1) stands
    /// at 3 of 5 while the player last saw 1; Mission(1, 1, 0) is complete but unseen, the state in
    /// which the sequence claims it.
    /// </summary>
    private static SwitcherCompleteLevelMission Mission(int max, int current, int lastSeen, bool claimed = false)
    {
        var mission = new SwitcherCompleteLevelMission(max, SwitcherLevelDifficulty.Regular);
        mission.ProgressData.SetCurrent(current);
        mission.ProgressData.SetLastSeenAmount(lastSeen);
        if (claimed)
        {
            mission.ProgressData.Claim();
        }
        return mission;
    }

    // The rewards of the reward dialog shown last.
    private IReadOnlyList<IReward> Shown() => _ui.DialogParameters.Select(p => p.Parameters.OfType<UiMetaRewardParameters>().FirstOrDefault())
        .LastOrDefault(p => p != null)?.Rewards ?? [];

    /// <summary>
    /// Builds the dialog and runs its first frame. Start is posted to the loop's synchronization
    /// context, so it and its continuations run on host frames, and nothing happens before
    /// RunFrame. On return Start has got as far as its first wait: rows can be read while fills and
    /// claims are still pending. Passing false for available unlocks no feature.
    /// </summary>
    private void Open(bool available = true)
    {
        _view = _screen.Place<UiDailyMissionsDialogView>(UiDailyMissionsDialogView.CreateTemplate());
        var tables = new LocalizationTables(Path.Combine(AppContext.BaseDirectory, "Content", LocalizationTables.FOLDER_NAME), new JsonSerializerFactory(_logs), _logs);
        _view.Construct(new BackendFixture.StoppedClock { UnixTimestampUtc = 1_000 }, new FixedViewData(), new TimeStringService(new LocalizationService(tables, _logs)),
            new SilentSounds(), _logs);
        var features = available ? new FixedFeatures(FeatureType.DailyMission) : FixedFeatures.NothingUnlocked;
        _presenter = new UiDailyMissionsDialogPresenter(_handle, _view, _missions, _ui, _blocks, new GrantingQueue(), _events, new TopBarService(_ui, _logs),
            new RewardUtils(new TestBoosters(), RewardIconMappings.Create(), new ChestTierMapSo()), features, _bar, _character, _logs);
        _screen.Host.Loop.SynchronizationContext.Post(_ => _presenter.Start(), null);
        _screen.Host.RunFrame();
    }

    /// <summary>
    /// Runs frames until the claim sequence ends, at most 60 * 20 = 1200. A null sequence counts as
    /// ended and passes. A faulted one fails with its exception as the message; one still running
    /// at the limit fails too, with no exception to show.
    /// </summary>
    private void RunUntilSequenceEnds()
    {
        for (var i = 0; i < 60 * 20 && !(_presenter!.ClaimSequence?.IsCompleted ?? true); i++)
        {
            _screen.Host.RunFrame();
        }
        Assert.True(_presenter!.ClaimSequence?.IsCompletedSuccessfully ?? true, _presenter.ClaimSequence?.Exception?.ToString());
    }

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _screen.Host.RunFrame();
        }
    }

    /// <summary>
    /// Turns seconds into frames at 60 a second, rounded up, plus two spare: 0.5 becomes 30 + 2 =
    /// 32.
    /// </summary>
    private void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds * 60f) + 2);

    /// <summary>
    /// An in-memory mission service that tests script through its properties and read back
    /// afterwards. Mission counts and completion checks are worked out from the Missions list on
    /// each call, so a claim shows in them at once.
    /// </summary>
    private sealed class ScriptedMissions : IDailyMissionService
    {
        public List<IMission> Missions { get; } = new();

        public List<IMission> Claims { get; } = new();

        public List<IReward> Unclaimed { get; } = new();

        public int Streak { get; set; }

        public int Total { get; set; } = 1;

        public int SetupCalls { get; private set; }

        public int Saves { get; private set; }

        public Action? OnDayChange { get; set; }

        public void CheckIfNewDayAndUpdateStreak() => OnDayChange?.Invoke();

        public void ClaimDailyReward(IMission mission)
        {
            mission.ProgressData.Claim();
            Claims.Add(mission);
        }

        /// <summary>
        /// Raises the streak before testing it, so the milestone is judged on the new value: 2
        /// becomes 3 and pays 300 gold, 3 becomes 4 and pays an empty list.
        /// </summary>
        public List<IReward> GetAndClaimStreakReward()
        {
            Streak++;
            return IsOnDailyMissionStreak(Streak) ? [new CurrencyReward(CurrencyType.Gold, Streak * 100)] : [];
        }

        /// <summary>
        /// The amounts differ so that a test can name the set from them; types other than First and
        /// Second, streak types included, give 30.
        /// </summary>
        public List<IReward> GetRewards(DailyMissionRewardsType rewardType) =>
            [new CurrencyReward(CurrencyType.Gold, rewardType switch { DailyMissionRewardsType.First => 10, DailyMissionRewardsType.Second => 20, _ => 30 })];

        public bool AreAllMissionsComplete() => Missions.All(m => m.IsCompleted());

        public bool HasCompletedAtLeastOneMission() => Missions.Any(m => m.IsCompleted());

        public bool HasUnclaimedRewards() => Unclaimed.Count > 0;

        public bool HasUnclaimedMissionRewards() => Missions.Any(m => m.IsCompleted() && !m.IsClaimed());

        public List<IReward> GetUnclaimedRewards() => Unclaimed;

        public List<IMission> GetMissions() => Missions;

        public int GetCurrentStreak() => Streak;

        public int GetTotalStreak() => Total;

        /// <summary>
        /// With the current time fixed at 1,000 this leaves 89,000 seconds, a little over 24 hours,
        /// until the day ends.
        /// </summary>
        public long GetEndTimestampSeconds() => 90_000;

        public long GetCurrentTimestampSeconds() => 1_000;

        public void SetCurrentStreak(int streak) => Streak = streak;

        public int GetNumberOfClaimedMissions() => Missions.Count(m => m.IsClaimed());

        public void SetupDailyMissionData(bool setTimeStamp) => SetupCalls++;

        public List<SwitcherElementType> ElementsTypeInDailyMission() => [];

        public bool ContainsNotCompletedMissionType(DailyMissionType missionType) => false;

        public bool ContainsCreateSpecificSpecialMissionType(SwitcherElementType elementType) => false;

        public bool IsOnDailyMissionStreak(int streak) => streak is 3 or 7 or 10 or 14;

        public void Save() => Saves++;
    }

    private sealed class RecordingBar : IUiDailyMissionsProgressbarView
    {
        public List<string> Journal { get; set; } = new();

        public Action<DailyMissionRewardsType, RectTransform>? OnRewardButtonClicked { get; set; }

        /// <summary>
        /// Completes at once, so the sequence goes on without spending frames on the bar.
        /// </summary>
        public Task Animate(int prevStreak, int currentStreak)
        {
            Journal.Add($"bar {prevStreak}->{currentStreak}");
            return Task.CompletedTask;
        }

        public void Levelup() => Journal.Add("levelup");

        public void SetProgressFill(float fillAmount)
        {
        }
    }

    private sealed class RecordingCharacter : IUiDailyMissionProgressView
    {
        public int Progress { get; private set; }

        public Action<DailyMissionRewardsType, RectTransform>? OnRewardButtonClicked { get; set; }

        public void SetProgress(int progress) => Progress = progress;

        public void SetFallTrigger()
        {
        }
    }

    private sealed class Blocks : IInputBlockerService
    {
        /// <summary>
        /// A list and not a set: an owner that blocks twice must be removed twice, so unbalanced
        /// calls leave an entry behind for Assert.Empty to find.
        /// </summary>
        public List<object> Held { get; } = new();

        public void AddInputBlock(object owner) => Held.Add(owner);

        public void RemoveInputBlock(object owner) => Held.Remove(owner);
    }

    private sealed class GrantingQueue : IQueueService
    {
        public bool IsProcessingQueues => true;

        public int QueueCount => 0;

        public void SetQueueProcessingActive(bool active)
        {
        }

        /// <summary>
        /// The turn is granted at once, whatever the priority. The caller gets a fresh source to
        /// complete when it is done, which nothing here waits for.
        /// </summary>
        public Task<TaskCompletionSource> Queue(int priority) => Task.FromResult(new TaskCompletionSource());

        public void ResetQueue()
        {
        }
    }

    private sealed class FixedViewData : IMissionViewDataProviderHandler
    {
        public MissionViewData GetViewDataFor(IMission mission) => new("mission/beat_level", "Beat a level");
    }

    private sealed class SilentSounds : ISoundGroupPlayer
    {
        public void PlaySoundGroup(string soundGroupName, float volume = 1f, float pitch = 1f, float delaySeconds = 0f)
        {
        }
    }
}
