/*
 * Checks the tournament leaderboard dialog, its claim and the enter dialog against a tournament
 * fixture with a fake backend, recorded rewards and in-memory preferences. Most tests go through
 * Open, which caches a finished tournament as JSON, sets when it was fetched, places the view and
 * calls Start. Start wires the status, leaderboard and claim parts to the one view and starts the
 * presenter. The dialog's end is read from the handle's task, and frames are run by hand so that
 * pending work can finish. The drawing test calls Start itself, with a view in its own window.
 */
using System.Net;
using SharedModel.Json;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.Tournaments;
using VantorsMatch.Hub.Events.Utils;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common.Profile;
using VantorsMatch.Tests.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Tests.Hub.Events.Tournaments;

// One of the tests opens a window, so the class keeps to the window tests' turn.
[Collection(global::TestSupport.WindowCollection.NAME)]
public sealed class UiTournamentDialogTests : IDisposable
{
    private const long NOW = TournamentFixture.NOW;
    /// <summary>
    /// The key of the backend's answer for the tournament list. While no answer is set under it, a
    /// fetch behaves as if the player were offline.
    /// </summary>
    private const string LIST = "/player/tournament/all";
    /// <summary>
    /// The cached competition and the player's stored tournament data must both carry this id, or
    /// the claimed mark could not be looked up.
    /// </summary>
    private static readonly Guid TournamentId = Guid.Parse("0b3c7a6e-9f0e-4c57-9c1e-51f1c7b0a001");

    private readonly ScreenHost _screen = new();
    private readonly TournamentFixture _fixture = new();
    private readonly RecordingUiService _ui = new();
    private readonly LiveEventsFixture.RecordingRewardsApplier _rewards = new();
    private readonly UiTournamentDialog _handle = new();
    private UiTournamentDialogView? _view;
    /// <summary>
    /// Stays null until Start creates it, unless a test sets it before Open to prepare a
    /// preference. Start then keeps the prepared one.
    /// </summary>
    private VantorsMatch.Foundation.Preferences.IUserPreferences? _preferences;
    private UiTournamentDialogPresenter? _presenter;

    public void Dispose()
    {
        _presenter?.Dispose();
        _screen.Dispose();
    }

    [Theory]
    // Three medals: the third rank wears the third in the primary colour; past them another player's row has no icon.
    [InlineData(3, false, true, "primary")]
    [InlineData(4, false, false, "secondary")]
    // The player's own row past the medals wears its own mark.
    [InlineData(4, true, true, "secondary")]
    public void A_row_shows_a_medal_for_the_top_ranks_and_names_as_plain_text(int rank, bool local, bool icon, string colour)
    {
        // The row is borrowed from an open dialog and initialized again, so the leaderboard's own
        // data does not matter here.
        var row = Rows().Rows[0];
        // A profile marks the row as the player's own, and null makes it another player's. The own
        // row shows "You", neither the profile's name nor the one passed in.
        row.Initialize("Avatars/Avatar1", "<b>Rival</b>", rank, 120, [], local ? new PlayerProfileData("Me", 1) : null);

        Assert.Equal(icon, row.RankIconImage!.GameObject.ActiveSelf);
        if (icon)
        {
            // Ranks count from one, so the third takes RankSprites[2]. The marks are compared with
            // the image's colour, which is how they are told apart here.
            Assert.Equal(rank <= 3 ? row.RankSprites[rank - 1] : row.LocalPlayerRankSprite, row.RankIconImage.Color);
        }
        Assert.Equal(colour == "primary" ? row.PrimaryRankTextColour : row.SecondaryRankTextColour, row.RankText!.Color);
        Assert.Equal(local ? "You" : "<b>Rival</b>", row.NameText!.Text);
        // Player names can contain tags. With rich text off, the tags are shown as typed and
        // cannot style the row.
        Assert.False(row.NameText.RichText);
    }

    [Fact]
    public async Task A_late_joiner_without_a_placement_reward_sees_continue_and_claiming_pays_nothing_but_marks_it_claimed()
    {
        // The early table pays second place; the late table pays nothing. The player joined a fortnight in.
        Open(joinedAfterDays: 14, fetchedAfterEnd: true);

        Assert.Equal("Continue", _view!.FinishedView!.ClaimButtonText!.Text);
        Assert.True(_view.FinishedView.NoRewardsObject!.ActiveSelf);
        Assert.True(_view.ClaimButton!.GameObject.ActiveSelf);
        Claim();

        // Completion is checked before the await, so a claim that never finishes fails here
        // instead of hanging the test.
        Assert.True(_handle.TaskCompletionSource.Task.IsCompleted);
        Assert.Equal(new TournamentClaimResult(false, null!), await _handle.TaskCompletionSource.Task);
        Assert.Empty(_rewards.Paid);
        // The mark is set even though nothing was paid.
        Assert.True(_fixture.Storages.TournamentsDataStorage.GetOrDefault().RewardsHasBeenClaimedForTournament(TournamentId));
    }

    [Fact]
    public async Task A_claim_from_a_leaderboard_older_than_the_end_fetches_first_and_waits_while_offline()
    {
        // The leaderboard was fetched 3,600 seconds ago and the tournament ended 60 seconds ago,
        // so the cached ranks are 3,540 seconds older than the end and may not be final.
        Open(joinedAfterDays: 1, fetchedAfterEnd: false);
        Assert.Equal("Claim rewards", _view!.FinishedView!.ClaimButtonText!.Text);

        // Offline: nothing is paid or marked, and the button can be pressed again.
        Claim();
        Assert.False(_handle.TaskCompletionSource.Task.IsCompleted);
        Assert.Empty(_rewards.Paid);
        Assert.True(_view.ClaimButton!.Interactable);

        // With an answer in place, the second press can fetch the final leaderboard and pay from
        // it.
        _fixture.Backend.Answers[LIST] = (HttpStatusCode.OK, TournamentFixture.List(Ended(joinedAfterDays: 1)));
        Claim();
        Assert.True(_handle.TaskCompletionSource.Task.IsCompleted);
        var result = (await _handle.TaskCompletionSource.Task)!;
        Assert.True(result.Claimed);
        var paid = Assert.Single(_rewards.Paid);
        Assert.Equal(GoldTransactionId.EocTournamentReward, paid.Source);
        // Second place in the early joiners' table, as the player joined one day after the start.
        Assert.Equal(500, ((CurrencyReward)Assert.Single(paid.Rewards)).Amount);
    }

    [Theory]
    // Play in the next level's pre-game dialog leaves the leaderboard for the board; its close comes back to it.
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_pre_game_dialog_closed_over_the_leaderboard_closes_it_only_when_the_level_starts(bool played, bool closes)
    {
        Open(joinedAfterDays: 1, fetchedAfterEnd: true);
        var pregame = new VantorsMatch.Hub.Screens.UiPregameDialog();
        // The result is set before the close is announced, because the leaderboard reads it to
        // tell a started level from a plain close.
        pregame.TaskCompletionSource.SetResult(played);

        _ui.RaiseDialogClosed(pregame);
        _screen.Host.RunFrame();

        Assert.Equal(closes, _handle.TaskCompletionSource.Task.IsCompleted);
        Assert.Empty(_rewards.Paid);
    }

    [Fact]
    public void The_end_of_a_reached_tournament_is_tracked_once_however_often_the_leaderboard_shows_it()
    {
        // Prepared before Open, since Start makes preferences only when there are none. The flag
        // starts as true so that the last assert can see it cleared.
        _preferences = InMemoryPreferences.Create(_fixture.Logs);
        _preferences.SetEoCSentForVersion(true);
        Open(joinedAfterDays: 1, fetchedAfterEnd: true);

        _presenter!.UpdateContent();
        _presenter.UpdateContent();

        // Opening the dialog and two more updates give a single event. Its rank is 2, behind the
        // rival's 999 points.
        var ended = Assert.Single(_fixture.Tracker.Tracked.OfType<EocCompleted>());
        Assert.Equal((2, TournamentId.ToString()), (ended.TournamentRank, ended.TournamentId));
        Assert.False(_preferences.GetEoCSentForVersion());
    }

    [Theory]
    // The rival's avatar as the backend sends it: one this build knows, or one it does not, which wears the first.
    [InlineData(2, 2)]
    [InlineData(99, -1)]
    public void A_row_wears_the_players_avatar_and_an_unknown_one_the_first(int sent, int shown)
    {
        var profiles = ProfileSo.Load(ContentFolder.Path());
        var json = Ended(joinedAfterDays: 1);
        // Entry 0 is the rival and entry 1 the player. The JSON has to be changed before Open,
        // which builds the competition from it.
        json["leaderboard"]!["players"]![0]!["avatar"] = sent;
        Open(json, fetchedAfterEnd: true);

        // A negative number stands for an avatar that is not in the list, where the first one is
        // expected.
        var expected = shown < 0 ? profiles.AvatarData[0] : profiles.AvatarData.Single(a => a.AvatarId == shown);
        var rival = _view!.Rows.Single(r => r.NameText!.Text == "Rival");
        Assert.Equal(expected.IconReference, rival.AvatarImage!.Key);
    }

    [Fact]
    public void Without_a_started_tournament_the_enter_dialog_offers_no_join()
    {
        var view = _screen.Place<UiEnterTournamentDialogView>(UiEnterTournamentDialogView.CreateTemplate());
        var logs = _fixture.Logs;
        var tables = new LocalizationTables(Path.Combine(AppContext.BaseDirectory, "Content", LocalizationTables.FOLDER_NAME), new JsonSerializerFactory(logs), logs);
        // No tournament has been cached in the fixture, so the service has none to offer. This
        // dialog has its own presenter and does not go through Open.
        using var presenter = new UiEnterTournamentDialogPresenter(new UiEnterTournamentDialog(), view, _fixture.Service, new NoBlocks(), _ui,
            new TimeStringService(new LocalizationService(tables, logs)), logs);

        presenter.Start();

        Assert.False(view.PlayButton!.GameObject.ActiveSelf);
        Assert.Contains(_fixture.Warnings, w => w.Contains("[EOC] no current tournament data found", StringComparison.Ordinal));
    }

    // In a window: a finished tournament of twenty players, the player twelfth and tied with the next (looked at).
    [global::TestSupport.WindowFact]
    public void The_dialog_draws_a_leaderboard_of_twenty()
    {
        // A host of its own, because the frame is captured from a real window and not from the
        // screen the other tests share.
        var host = new Host.Loop.DesktopGameHost(new Host.Loop.DesktopHostOptions { LogOutput = null, Width = 540, Height = 960, Resizable = false,
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-tournament-" + Guid.NewGuid().ToString("N")) });
        var capture = new global::TestSupport.FrameCapture();
        try
        {
            Host.Drawing.WindowPresentation.Attach(host.Loop);
            host.Open();
            host.Loop.AddDrawer(capture);
            Host.Drawing.Display.Of(host.Loop).SetSize(540, 960);
            var canvas = host.Scenes.CreateScene("Ui").CreateGameObject("Canvas").AddComponent<Host.Ui.Canvas>();
            var json = Ended(joinedAfterDays: 1);
            var players = (Newtonsoft.Json.Linq.JArray)json["leaderboard"]!["players"]!;
            // Scores fall from 900 in steps of 40. The rival and the first ten added players (900
            // to 540) stand ahead of the player, who is twelfth with 500. The eleventh added one,
            // "Player 13", also has 900 - 10 * 40 = 500 and makes the tie.
            for (var i = 0; i < 18; i++)
            {
                players.Add(new Newtonsoft.Json.Linq.JObject { ["localPlayer"] = false, ["joined"] = NOW - 20 * 86_400, ["score"] = 900 - i * 40, ["avatar"] = i % 6, ["name"] = "Player " + (i + 3) });
            }
            var competition = _fixture.Cache(json);
            competition.FetchedAtSeconds = NOW;
            var view = Host.Objects.GameObject.Instantiate(UiTournamentDialogView.CreateTemplate(), canvas.Transform).GetComponent<UiTournamentDialogView>()!;
            host.RunFrame();
            // Start reads the view from this field, so it must be set first.
            _view = view;
            Start(competition);
            host.RunFrames(30);
            // The capture is only asked for here, and the frame after it draws the picture.
            capture.CaptureNext("tournament-dialog.png");
            host.RunFrame();
            Assert.Equal(20, view.Rows.Count);
            Assert.NotNull(capture.Pixels);
        }
        finally
        {
            host.Close();
        }
    }

    /// <summary>
    /// A tournament that began 30 days before NOW and ended a minute before it. With
    /// joinedAfterDays at 14, the player joined 16 days before NOW.
    /// </summary>
    private static Newtonsoft.Json.Linq.JObject Ended(int joinedAfterDays)
    {
        var competition = TournamentFixture.Competition(TournamentId, NOW - 30 * 86_400, NOW - 60, localScore: 500);
        // The player (500) stands second behind the rival (999), having joined this many days after the start.
        competition["leaderboard"]!["players"]![1]!["joined"] = NOW - 30 * 86_400 + joinedAfterDays * 86_400L;
        return competition;
    }

    private UiTournamentDialogView Rows()
    {
        Open(joinedAfterDays: 1, fetchedAfterEnd: true);
        return _view!;
    }

    private void Open(int joinedAfterDays, bool fetchedAfterEnd) => Open(Ended(joinedAfterDays), fetchedAfterEnd);

    /// <summary>
    /// The fetch time is set before the presenter starts, because it decides whether a claim must
    /// fetch first. The frame at the end lets the dialog take up its content before a test looks at
    /// it.
    /// </summary>
    private void Open(Newtonsoft.Json.Linq.JObject ended, bool fetchedAfterEnd)
    {
        var competition = _fixture.Cache(ended);
        competition.FetchedAtSeconds = fetchedAfterEnd ? NOW : NOW - 3_600;
        _view = _screen.Place<UiTournamentDialogView>(UiTournamentDialogView.CreateTemplate());
        Start(competition);
        _screen.Host.RunFrame();
    }

    /// <summary>
    /// Needs the view to be set. It leaves the presenter started, and the handle stays open until a
    /// claim or a close answers it.
    /// </summary>
    private void Start(Competition competition)
    {
        _fixture.Storages.TournamentsDataStorage.Update(data => data.SetupTournamentData(TournamentId));
        var logs = _fixture.Logs;
        var tables = new LocalizationTables(Path.Combine(AppContext.BaseDirectory, "Content", LocalizationTables.FOLDER_NAME), new JsonSerializerFactory(logs), logs);
        var localization = new LocalizationService(tables, logs);
        // The tables differ in both place and amount, so a payment shows which one was used. Only
        // the early one has an entry for second place, where the player stands.
        var so = new EndOfContentSo
        {
            EarlyJoinersRewardsList = [new EndOfContentRewardData { Placement = 2, Rewards = Gold(500) }],
            LateJoinersRewardsList = [new EndOfContentRewardData { Placement = 1, Rewards = Gold(900) }],
        };
        var timeStrings = new TimeStringService(localization);
        // The view gets its services by hand, through both Construct overloads, before the
        // presenter starts to fill it.
        _view!.Construct(localization);
        _view.Construct(new RewardUtils(new TestBoosters(), RewardIconMappings.Create(), new ChestTierMapSo()), so, timeStrings);
        var parameters = new UiTournamentDialogParameters(competition);
        // The three parts share this view. The claim part also gets the handle, so a finished
        // claim can answer the dialog.
        _presenter = new UiTournamentDialogPresenter(_handle, _view, _fixture.Service, _ui, new SharedUiEvents(), logs, _fixture.Player,
            _preferences ??= InMemoryPreferences.Create(logs), parameters, new TournamentStatus(_view, _fixture.Service, so, timeStrings, localization),
            new TournamentLeaderboard(_view, ProfileSo.Load(ContentFolder.Path()), new ProfileFakes.Profiles(), new ProfileFakes.GameEvents(), _ui,
                new ScrollViewUtils(), logs),
            new TournamentClaim(_handle, _view, _fixture.Service, so, _rewards, parameters, logs));
        _presenter.Start();
    }

    /// <summary>
    /// Presses the claim button and runs five frames, since the claim may fetch and pay after the
    /// click has returned. An offline claim uses the same frames to give the button back.
    /// </summary>
    private void Claim()
    {
        _view!.ClaimButton!.OnPointerClick(null!);
        for (var i = 0; i < 5; i++)
        {
            _screen.Host.RunFrame();
        }
    }

    /// <summary>
    /// The enter dialog's presenter needs an input blocker. This one holds nothing back, as its
    /// test looks only at the button and the log.
    /// </summary>
    private sealed class NoBlocks : IInputBlockerService
    {
        public void AddInputBlock(object owner)
        {
        }

        public void RemoveInputBlock(object owner)
        {
        }
    }

    private static RewardsData Gold(int amount) => new() { Rewards = [new CurrencyRewardData(CurrencyType.Gold, amount)] };
}
