/*
 * Runs conversations in a booted hub game, and tests the typing of UiNarrativeDialogView alone on
 * a ScreenHost. A hub test gets its game from Hub, may add a conversation to the game's own map,
 * and starts one with Show, which hands back the running task so that the test can step frames
 * while the dialog is open. View then fetches the open dialog's view and Tap drives it. Actions on
 * the game go through Host.Invoke, and frames have to be run for time to pass, so waits are
 * RunUntil loops on a condition.
 */
using System.Numerics;
using Host.Container;
using Host.Input;
using Host.Tasks;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.Features;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Screens;

/// <summary>Conversations through the game: when one shows at all, how its bubbles go on, and how it ends.</summary>
public sealed class NarrativeServiceTests
{
    private static readonly LocalizedStringReference Line = new() { TableCollectionName = "HubStrings", Key = "Narrative_forest_0_0_0" };

    [Fact]
    public void TheFirstArrivalPlaysTheFirstConversationAndASkipEndsItReportedOnce()
    {
        var tracker = new RecordingTracker();
        using var game = Hub(builder => builder.RegisterInstance<ITracker>(tracker));
        var ui = game.Container.Resolve<IUiService>();
        game.RunUntil(() => ui.IsDialogOpen<UiNarrativeDialog>());
        Assert.True(game.Hub.Resolve<NarrativeService>().IsRunningNarrative);
        var view = View(game);
        // Waiting for a visible character makes sure the first bubble has been filled in before
        // its name is read.
        game.RunUntil(() => view.VisibleCharacters > 0);
        Assert.Equal("Daisy", view.NameTmp!.Text);

        game.Host.Invoke(() => view.SkipAllButton!.OnPointerClick(null!));
        game.RunUntil(() => !ui.IsDialogOpen<UiNarrativeDialog>());
        // The dialog closing and the service finishing are waited for separately, as the running
        // flag may outlast the dialog. The tracker is read after both, so a second report made on
        // the way out would break Assert.Single.
        game.RunUntil(() => !game.Hub.Resolve<NarrativeService>().IsRunningNarrative);

        var skipped = Assert.Single(tracker.Tracked.OfType<DialogueSkipped>());
        Assert.Contains(NarrativeService.FIRST_NARRATIVE_ID, skipped.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void WithTheFeatureLockedOrAnEmptyFirstTextNothingShows()
    {
        var locked = new NarrativeLocked();
        using (var game = Hub(builder =>
        {
            // The concrete service is registered under its own type so that the gate can resolve
            // and wrap it. Asking for IFeatureAvailabilityService inside the factory would lead
            // back to the gate itself.
            builder.Register<FeatureAvailabilityService>(Lifetime.Singleton);
            builder.Register<IFeatureAvailabilityService>(r => locked.Over(r), Lifetime.Singleton);
        }))
        {
            var shown = Show(game, NarrativeService.FIRST_NARRATIVE_ID);
            Assert.True(shown.IsCompleted);
            Assert.False(game.Container.Resolve<IUiService>().IsDialogOpen<UiNarrativeDialog>());
        }
        using (var game = Hub(skipFirst: true))
        {
            // The second line has a text, so an empty first bubble is enough to stop the whole
            // conversation: the task is complete after Show's single frame and the reason is
            // logged. An id that is not in the map gets a different log line.
            Map(game).AddToList(Conversation("empty_0_0", new LocalizedStringReference { TableCollectionName = "HubStrings", Key = string.Empty }, Line));
            var shown = Show(game, "empty_0_0");
            Assert.True(shown.IsCompleted);
            Assert.Contains(game.Lines, line => line.Contains("No narrative conversation bubbles for conversation id empty_0_0", StringComparison.Ordinal));
            Show(game, "nobody_0_0");
            Assert.Contains(game.Lines, line => line.Contains("Missing narrative conversation for nobody_0_0", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void OneBubbleCompletesOnATapWhileItTypesAndClosesOnTheNextNamingNoSpeakerNone()
    {
        using var game = Hub(skipFirst: true);
        Map(game).AddToList(Conversation("one_0_0", Line));
        var shown = Show(game, "one_0_0");
        var ui = game.Container.Resolve<IUiService>();
        game.RunUntil(() => ui.IsDialogOpen<UiNarrativeDialog>());
        var view = View(game);
        game.RunUntil(() => view.VisibleCharacters > 0);
        Assert.Equal(UiNarrativeDialogView.NONE_NAME, view.NameTmp!.Text);

        // The first tap fills in the rest of the text and leaves the dialog up. With one bubble
        // there is nothing to go on to, so the second tap ends the conversation and completes the
        // task that Show returned.
        Tap(game, view);
        Assert.True(view.IsCurrentTextCompleted);
        Assert.True(ui.IsDialogOpen<UiNarrativeDialog>());
        Tap(game, view);
        game.RunUntil(() => shown.IsCompleted);
        Assert.False(ui.IsDialogOpen<UiNarrativeDialog>());
        Assert.False(game.Hub.Resolve<NarrativeService>().IsRunningNarrative);
    }

    /// <summary>
    /// Four plain letters in 0.27 s make about 0.067 s each. The two letters of "a,b." then take
    /// about 0.13 s, which leaves about 0.4 s for the comma and the full stop, or 0.2 s each. The
    /// hold after the last character counts too, since the typing task ends after it.
    /// </summary>
    [Theory]
    [InlineData("abcd", 0.27f)]
    [InlineData("a,b.", 0.53f)]
    public void CommasAndFullStopsHoldTheTyping(string text, float seconds)
    {
        using var screen = new ScreenHost();
        var view = screen.Place<UiNarrativeDialogView>(UiNarrativeDialogView.CreateTemplate());
        Task? typing = null;
        screen.Host.Invoke(() => typing = view.DoTypewriterAsync(text, 0, CancellationToken.None));
        var frames = 0;
        // The cap of 600 frames, ten seconds at this rate, turns typing that hangs into a failed
        // assertion instead of an endless test.
        while (!typing!.IsCompleted && frames < 600)
        {
            screen.Host.RunFrame(1 / 60.0);
            frames++;
        }
        Assert.Equal(text.Length, view.VisibleCharacters);
        Assert.InRange(frames / 60f, seconds - 0.06f, seconds + 0.06f);
    }

    /// <summary>
    /// The frame lengths range from smooth to 0.3 s, which is longer than a letter's delay of about
    /// 0.067 s. Even then the view must agree with the frame in which the scheduler ends each
    /// separate delay.
    /// </summary>
    [Theory]
    [InlineData("Hi, there. Yes", 1 / 60.0)]
    [InlineData("a.b,c", 1 / 24.0)]
    [InlineData("abc", 0.3)]
    public void EachCharacterShowsInTheFrameAWaitOfItsOwnWouldEnd(string text, double frame)
    {
        using var screen = new ScreenHost();
        var view = screen.Place<UiNarrativeDialogView>(UiNarrativeDialogView.CreateTemplate());
        // The reference: one of the scheduler's delays after each character, as a player would time the typing.
        var expected = 0;
        async Task Reference()
        {
            for (var i = 0; i < text.Length; i++)
            {
                // The character is counted before its delay, so the first is expected at once and
                // the last still has a delay to run before the typing may complete.
                expected = i + 1;
                await HostTask.Delay(text[i] is '.' or ',' ? UiNarrativeDialogView.PUNCTUATION_HOLD : 1f / view.CharactersPerSecond);
            }
        }
        Task? typing = null;
        Task? reference = null;
        // Both start inside one Invoke, so their delays are measured from the same moment and can
        // be compared frame by frame.
        screen.Host.Invoke(() =>
        {
            typing = view.DoTypewriterAsync(text, 0, CancellationToken.None);
            reference = Reference();
        });
        // Comparing before running the frame also checks the state before any time has passed.
        // Typing must be unfinished as long as the reference is, and the assertion after the loop
        // wants it complete by the frame in which the reference ends.
        for (var frames = 0; !reference!.IsCompleted && frames < 600; frames++)
        {
            Assert.Equal(expected, view.VisibleCharacters);
            Assert.Equal(expected, view.NarrativeText!.MaxVisibleCharacters);
            Assert.False(typing!.IsCompleted);
            screen.Host.RunFrame(frame);
        }
        Assert.True(typing!.IsCompleted);
        // The label holds the text itself; only how much of it is drawn changed.
        Assert.Equal(text, view.NarrativeText!.Text);
    }

    [Fact]
    public void ANewTextTakesTheBubbleOverFromOneStillTyping()
    {
        using var screen = new ScreenHost();
        var view = screen.Place<UiNarrativeDialogView>(UiNarrativeDialogView.CreateTemplate());
        Task? first = null;
        screen.Host.Invoke(() => first = view.DoTypewriterAsync("The first text", 0, CancellationToken.None));
        screen.Host.RunFrames(20);
        Task? second = null;
        screen.Host.Invoke(() => second = view.DoTypewriterAsync("Next", 1, CancellationToken.None));
        screen.Host.RunFrame(1 / 60.0);

        // IsCompleted is true for a cancelled task as well, so this pins that the first typing
        // ended, not how. The visible count has dropped to 1, the first letter of "Next", and
        // later stops at its length of 4, so the old text no longer drives the bubble.
        Assert.True(first!.IsCompleted);
        Assert.Equal(1, view.VisibleCharacters);
        Assert.False(view.IsCurrentTextCompleted);
        screen.Host.RunFrames(30);
        Assert.True(second!.IsCompleted);
        Assert.Equal(4, view.VisibleCharacters);
    }

    [Fact]
    public void ABubblesSetPiecesShowTheirPicturesInColourWhenPlacedAsSilhouettesOtherwiseAndThePremiumGlows()
    {
        // The pieces come from the shipped forest. Single and First throw when no piece fits, so a
        // content change that removes one fails here and not as a puzzling picture mismatch
        // further down.
        var pieces = ShippedWorlds.World("forest").UnlockableSetPieces.Select(b => b.SetPiece).ToList();
        var placed = pieces.Single(p => p.Id == "forest_lantern_grove");
        var missing = pieces.First(p => !p.IsPremium && p.Id != placed.Id);
        var premium = pieces.First(p => p.IsPremium);
        // The save holds placed.Id in one plot and neither of the other two pieces, so the
        // ordinary missing one has to come out in its silhouette colour.
        using var game = Hub(skipFirst: true, forest: new WorldData { WorldName = "forest", SubgridDataList = [new SubgridData("forest_plot_00", placed.Id)] });
        Map(game).AddToList(new NarrativeConversationSo
        {
            Id = "pieces_0_0",
            Bubbles = [new NarrativeConversationBubble(null, NarrativePose.Happy, null, NarrativePose.Happy, NarrativeSpeakerPosition.None, Line,
                [new NarrativeSetPieceSubject(placed.Id), new NarrativeSetPieceSubject(missing.Id), new NarrativeSetPieceSubject(premium.Id)])],
        });
        Show(game, "pieces_0_0");
        game.RunUntil(() => game.Container.Resolve<IUiService>().IsDialogOpen<UiNarrativeDialog>());
        var view = View(game);
        game.RunUntil(() => view.VisibleCharacters > 0);
        game.RunFrames(30);

        // Three subjects bring up the container for three. Its pieces keep the order of the
        // bubble's subjects, which the indices below rely on: 0 placed, 1 missing, 2 premium.
        Assert.True(view.SetPieceContainerThree!.GameObject.ActiveSelf);
        var shown = view.SetPieceContainerThree.SetPieces;
        // Each picture is the still render of the piece's own model.
        Assert.Equal([placed.ModelReferenceKey, missing.ModelReferenceKey, premium.ModelReferenceKey], shown.Select(p => p.SetPiece!.Sprite?.Name));
        Assert.Equal(Host.Drawing.Color.White, shown[0].SetPiece!.Color);
        Assert.Equal(shown[1].SilhouetteColor, shown[1].SetPiece!.Color);
        Assert.Equal(shown[2].PremiumGlowSprite, ((VantorsMatch.Ui.Common.Brand.DrawnPicture)shown[2].Glow!).Key);
        Assert.All(shown, p => Assert.Equal(1f, p.CanvasGroup!.Alpha));
    }

    /// <summary>
    /// Writes the player's save before entering the hub, because the arrival goes by it when
    /// deciding whether to play the first conversation. With skipFirst that step is marked
    /// complete, so a test's own conversation has the screen to itself. The install callback adds
    /// container registrations, and forest replaces the default world, which has no plots filled.
    /// </summary>
    private static HubGame Hub(Action<ContainerBuilder>? install = null, bool skipFirst = false, WorldData? forest = null)
    {
        var game = new HubGame(install: install).Boot(GameStateId.Switcher);
        // Dialogs are no longer answered automatically from here on, so a conversation stays open
        // until the test closes it.
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        game.MakeReturningPlayer(forest ?? new WorldData { WorldName = "forest" });
        // Back from the first level: the first conversation is the arrival's first step.
        game.Container.Resolve<VantorsMatch.Storage.Player.IPlayerDataService>().DebugSetOrdinal(2);
        if (skipFirst)
        {
            game.Container.Resolve<VantorsMatch.Storage.Tutorials.ITutorialSaveService>().Complete(VantorsMatch.Foundation.Tutorials.TutorialName.EnterWorldNarrative);
        }
        game.EnterHub();
        return game;
    }

    /// <summary>The game's own feature gates, with the conversations switched off.</summary>
    private sealed class NarrativeLocked
    {
        public IFeatureAvailabilityService Over(IObjectResolver resolver) => new Gate(resolver.Resolve<FeatureAvailabilityService>());

        /// <summary>
        /// Refuses Narrative in two of the questions and passes everything else to the inner
        /// service. The unlock level question is passed on even for Narrative, so a player can be
        /// past the level while the feature is off.
        /// </summary>
        private sealed class Gate(IFeatureAvailabilityService inner) : IFeatureAvailabilityService
        {
            public bool IsFeatureAvailable(FeatureType feature) => feature != FeatureType.Narrative && inner.IsFeatureAvailable(feature);

            public bool IsFeatureEnabled(FeatureType feature) => feature != FeatureType.Narrative && inner.IsFeatureEnabled(feature);

            public bool HasPassedUnlockLevelForFeature(FeatureType feature) => inner.HasPassedUnlockLevelForFeature(feature);
        }
    }

    private static NarrativeConversationMapSo Map(HubGame game) => game.Container.Resolve<NarrativeConversationMapSo>();

    /// <summary>
    /// Makes one bubble per line with null for both speakers, which is why the dialog shows
    /// NONE_NAME for these conversations.
    /// </summary>
    private static NarrativeConversationSo Conversation(string id, params LocalizedStringReference[] lines) => new()
    {
        Id = id,
        Bubbles = lines.Select(line => new NarrativeConversationBubble(null, NarrativePose.Happy, null, NarrativePose.Happy, NarrativeSpeakerPosition.None, line)).ToList(),
    };

    /// <summary>
    /// Returns the task without awaiting it, since the conversation needs frames that the test
    /// itself has to run. The one frame run here is enough for a refused conversation to be seen as
    /// completed.
    /// </summary>
    private static Task Show(HubGame game, string id)
    {
        Task? shown = null;
        game.Host.Invoke(() => shown = game.Hub.Resolve<NarrativeService>().ShowNarrative(id, true));
        game.RunFrames(1);
        return shown!;
    }

    /// <summary>
    /// Call this once the dialog is open: the result of TryGetCurrentDialog is ignored, so with no
    /// dialog the access to View fails on null.
    /// </summary>
    private static UiNarrativeDialogView View(HubGame game)
    {
        game.Container.Resolve<IUiService>().TryGetCurrentDialog(out var dialog);
        return (UiNarrativeDialogView)((UiDialogHandle<bool>)dialog!).View;
    }

    private static void Tap(HubGame game, UiNarrativeDialogView view)
    {
        game.Host.Invoke(() => view.SkipToNextBubbleButton!.OnPointerClick(null!));
        game.RunFrames(2);
    }
}
