/*
 * Checks which consequence panels a ConsequencePresenter queues, in what order, and what the
 * panels show. A test sets the stakes on the shared ConsequenceWorld, then Build places a real
 * quit dialog view and has the world's factory make a presenter over it. Walk steps that presenter
 * and notes the active panel at each step, while _handle shows whether the dialog has been
 * answered. Stakes are set before Build because the panels are already chosen and filled when it
 * returns.
 */
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Tests.Ui.Common;

namespace VantorsMatch.Tests.Switcher.Screen.LevelEnd;

public sealed class ConsequencePresenterTests : IDisposable
{
    private readonly WidgetFixture _widgets = LevelEndFixture.Widgets();
    private readonly ConsequenceWorld _world = new();
    private readonly UiSwitcherQuitDialog _handle = new();

    public void Dispose() => _widgets.Dispose();

    /// <summary>
    /// The presenter gets the same _handle the test holds, so a completed quit can be seen on its
    /// task. The streak goes in as an argument because the world has no property for it.
    /// </summary>
    private (ConsequencePresenter<bool> Presenter, UiSwitcherQuitDialogView View) Build(int streak = 0)
    {
        var view = _widgets.Place<UiSwitcherQuitDialogView>(UiSwitcherQuitDialogView.CreateTemplate());
        var presenter = _world.Factory(_widgets.Resolve<ILocalizationService>()).BuildConsequencePresenter(_handle, view, streak, false);
        return (presenter, view);
    }

    // The panels that would be walked, by type, as the presenter shows them one by one.
    private static List<ConsequenceType> Walk(ConsequencePresenter<bool> presenter, UiSwitcherQuitDialogView view)
    {
        var seen = new List<ConsequenceType>();
        // The bound of ten ends the walk even if the presenter never reports its last panel; the
        // list is then too long and the comparison fails instead of hanging.
        for (var i = 0; i < 10; i++)
        {
            // Single throws unless exactly one panel is active, so the walk also proves that no
            // two panels are shown together.
            seen.Add(view.ConsequencePanels.Single(panel => panel.GameObject.ActiveSelf).ConsequenceType);
            // Asked before processing, since processing on the last panel completes the dialog.
            // The walk therefore stops on the last panel with the handle still open.
            if (presenter.WillNextProcessCloseDialog())
            {
                break;
            }
            presenter.ProcessConsequences(false);
        }
        return seen;
    }

    [Theory]
    // what the player has at stake: the panels that follow the main one.
    [InlineData("nothing", new[] { ConsequenceType.Lives })]
    [InlineData("infinite lives", new ConsequenceType[0])]
    [InlineData("challenge", new[] { ConsequenceType.OstrelsChallengeCollections })]
    [InlineData("streak off", new[] { ConsequenceType.Lives })]
    [InlineData("streak tier 0", new[] { ConsequenceType.Lives })]
    [InlineData("collections complete", new[] { ConsequenceType.Lives })]
    [InlineData("collections nothing gathered", new[] { ConsequenceType.Lives })]
    [InlineData("collections gathered", new[] { ConsequenceType.Collections, ConsequenceType.Lives })]
    [InlineData("sky trials goal reached", new[] { ConsequenceType.Lives })]
    [InlineData("only other missions buffered", new[] { ConsequenceType.Lives })]
    public void OnlyThePanelsThatApplyAreQueuedAfterTheMainOne(string stake, ConsequenceType[] expected)
    {
        // Starts with a live streak and an active collection event; a case then changes what it
        // needs, so "collections nothing gathered" has no branch of its own.
        var streak = 2;
        _world.CollectionsActive = true;
        switch (stake)
        {
            case "infinite lives":
                _world.InfiniteLives = true;
                streak = 0;
                break;
            case "challenge":
                _world.InChallenge = true;
                _world.SkyTrialsStarted = true;
                _world.CollectionProgress = 4;
                break;
            case "streak off":
                // Leaves out the Streak feature while streak stays 2, so a missing streak panel is
                // due to the feature alone.
                _world.Enabled = [FeatureType.Collections, FeatureType.DailyMission];
                break;
            case "streak tier 0":
                streak = 0;
                break;
            case "collections complete":
                _world.CollectionsComplete = true;
                _world.CollectionProgress = 4;
                break;
            case "collections gathered":
                _world.CollectionProgress = 4;
                break;
            case "sky trials goal reached":
                _world.SkyTrialsStarted = true;
                _world.SkyTrialsGoalReached = true;
                break;
            case "only other missions buffered":
                // This mission has buffered progress too, yet no Missions panel is expected:
                // progress alone is not enough, the kind of mission counts.
                var win = new SharedModel.DailyMissions.SwitcherConsecutiveWinMission(3);
                win.ProgressData.AddBufferedProgress(1);
                _world.Missions.Add(win);
                break;
        }
        // Clears the streak where it is not the subject, or its panel would join the expected
        // ones. "challenge" keeps 2, as well as sky trials and collection progress, to show that
        // its own panel replaces them all.
        if (stake is not ("streak off" or "streak tier 0" or "infinite lives" or "challenge"))
        {
            streak = 0;
        }

        var (presenter, view) = Build(streak);

        Assert.Equal(new[] { ConsequenceType.Default }.Concat(expected), Walk(presenter, view));
    }

    [Fact]
    public void TheFullSetComesInPriorityOrderKeepsFourAndCountsTheStepsSeen()
    {
        // Streak, sky trials, missions and the life are all at stake here, which with the main
        // panel makes five. Four are kept, so Lives drops off the end.
        _world.SkyTrialsStarted = true;
        _world.SkyTrialsProgress = 5;
        _world.BufferMissions();
        var (presenter, view) = Build(streak: 1);

        Assert.Equal([ConsequenceType.Default, ConsequenceType.Streak, ConsequenceType.Quest, ConsequenceType.Missions], Walk(presenter, view));
        // The numbers identify panels rather than positions: Default 0, Streak 1, Quest 5,
        // Missions 3. Positions would have read 0,1,2,3.
        Assert.Equal("0,1,5,3", presenter.GetSteps());
        var missions = view.ConsequencePanels.Single(panel => panel.ConsequenceType == ConsequenceType.Missions);
        // The 2 and 7 are the amounts BufferMissions put on the create-special and destroy
        // missions.
        Assert.Equal(("2", "7"), (missions.PrimaryLossItem!.LossAmountText!.Text, missions.SecondaryLossItem!.LossAmountText!.Text));
        Assert.Equal("5", view.ConsequencePanels.Single(panel => panel.ConsequenceType == ConsequenceType.Quest).PrimaryLossItem!.LossAmountText!.Text);
        Assert.False(_handle.TaskCompletionSource.Task.IsCompleted);

        // One more step on the last panel is what completes the dialog's task.
        presenter.ProcessConsequences(false);

        Assert.True(_handle.TaskCompletionSource.Task.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(0, "Challenge_Consequence", "Leaving now fails your Ostrel's Challenge run.")]
    [InlineData(3, "Consequence_Challenge", null)]
    public void TheChallengePanelNamesTheChallengeAndWithoutCollectedItemsSwitchesToItsOwnText(int gathered, string entry, string? text)
    {
        _world.InChallenge = true;
        _world.CollectionsActive = true;
        _world.CollectionProgress = gathered;
        // The presenter is not stepped: building it has already filled the queued panel, even
        // while the main one is showing.
        var (_, view) = Build();

        var panel = view.ConsequencePanels.Single(p => p.ConsequenceType == ConsequenceType.OstrelsChallengeCollections);

        Assert.Equal(entry, panel.EntryName);
        Assert.Equal("Ostrel's Challenge", Assert.IsAssignableFrom<ILocalizedValue>(panel.Arguments[0]).Resolve(_widgets.Resolve<ILocalizationService>()));
        Assert.Equal(gathered > 0, panel.SecondaryLossItem!.GameObject.ActiveSelf);
        // A null text skips this check; the case with 3 gathered is told apart by its entry name
        // and its visible second loss item.
        if (text != null)
        {
            Assert.Equal(text, panel.LocalizedText!.Text);
        }
    }

    [Fact]
    public void AnAdStepOutsideNoughtToThreeIsRefused()
    {
        var (_, view) = Build();

        // Four is the first step past the three rewards passed in.
        var error = Assert.Throws<ArgumentException>(() => view.ConsequencePanels[0].SetAdAvailable(true, 4, [3, 5, 7]));

        Assert.StartsWith("adEgpUsed", error.Message, StringComparison.Ordinal);
    }
}
