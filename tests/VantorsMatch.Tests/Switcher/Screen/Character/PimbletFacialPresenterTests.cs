/*
 * Checks how PimbletFacialPresenter turns data records and direct calls into calls on the
 * character's view. RecordingView writes each call down as a line of text and FakeClock holds a
 * time that the test sets by hand, so no scene or real waiting is needed. The tests compare the
 * whole list of calls, which means that an extra call or a changed order fails them too. xUnit
 * builds a new instance for each case, so each starts with an empty list and a clock at zero.
 */
using SharedModel.Levels;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Switcher.Screen.Character;

namespace VantorsMatch.Tests.Switcher.Screen.Character;

public sealed class PimbletFacialPresenterTests
{
    private readonly RecordingView _view = new();
    private readonly FakeClock _clock = new();
    private readonly PimbletFacialPresenter _presenter;

    public PimbletFacialPresenterTests()
    {
        // The settings keep their defaults, so the limits checked below are those defaults;
        // changing them can break these tests.
        _presenter = new PimbletFacialPresenter(_view, _clock, new PimbletFacialSettingsSo());
    }

    /// <summary>
    /// The cases close in on the limits. With ten moves left, happiness 50 celebrates and 40 does
    /// not; with happiness 0, three moves left worry the character and four do not. The last case
    /// shows that 49 does not keep the worry away at one move left.
    /// </summary>
    [Theory]
    [InlineData(20 + 30, 10, "PlayAnimation Celebrating")]
    [InlineData(20 + 20, 10, "PlayAnimation Idle")]
    [InlineData(0, 3, "PlayAnimation Worried")]
    [InlineData(0, 4, "PlayAnimation Idle")]
    [InlineData(49, 1, "PlayAnimation Worried")]
    public void TheMoodFollowsTheHappinessAndTheMovesLeft(int happiness, int movesLeft, string mood)
    {
        _presenter.SetData(new PimbletFacialData(movesLeft, happiness, false, SwitcherLevelDifficulty.Regular));

        Assert.Equal([mood, "SetOutOfMoves False"], _view.Calls);
    }

    [Fact]
    public void AWinPlaysTheWinReactionWithNoMovesLeftAndStillSetsOutOfMoves()
    {
        _presenter.SetData(new PimbletFacialData(0, 80, true, SwitcherLevelDifficulty.Hard));
        // The win's reward cascades go on sending records that say so: the reaction has been played.
        _presenter.SetData(new PimbletFacialData(0, 30, true, SwitcherLevelDifficulty.Hard));
        // Zero happiness with zero moves would otherwise look like a reason to worry, but a won
        // record brings no mood call. Only the out-of-moves flag is sent again with each record.
        _presenter.SetData(new PimbletFacialData(0, 0, true, SwitcherLevelDifficulty.Hard));

        Assert.Equal(["PlayWin Hard", "SetOutOfMoves True", "SetOutOfMoves True", "SetOutOfMoves True"], _view.Calls);
    }

    [Fact]
    public void ACelebrationIsHeldBackForFiveSeconds()
    {
        var happy = new PimbletFacialData(8, 60, false, SwitcherLevelDifficulty.Regular);
        _clock.Elapsed = 10f;
        _presenter.SetData(happy);
        // After 4.9 seconds the celebration is left out and no other mood takes its place, so this
        // record adds only SetOutOfMoves. At exactly 5 seconds the next one plays, so the limit
        // itself counts as passed.
        _clock.Elapsed = 14.9f;
        _presenter.SetData(happy);
        _clock.Elapsed = 15f;
        _presenter.SetData(happy);

        Assert.Equal(["PlayAnimation Celebrating", "SetOutOfMoves False", "SetOutOfMoves False", "PlayAnimation Celebrating", "SetOutOfMoves False"], _view.Calls);
    }

    [Fact]
    public void TheBoardScreensCallsReachTheCharacter()
    {
        _presenter.SetCubeStartMoves(12, true);
        _presenter.SetRemainingObjectiveAmount(5);
        _presenter.SetLevelDifficulty(SwitcherLevelDifficulty.SuperHard);
        _presenter.PlayTap(2);

        Assert.Equal(["SetCubeStartMoves 12 True", "SetRemainingObjectiveAmount 5", "SetLevelDifficulty SuperHard", "PlayTap 2"], _view.Calls);
    }

    private sealed class FakeClock : ITimeProvider
    {
        public float Elapsed { get; set; }

        public float ElapsedTimeSinceAppStart => Elapsed;

        public long UnixTimestampUtc => 0;

        public long UnixTimestampUtcFromDate => 0;

        public void Add(TimeSpan span) => Elapsed += (float)span.TotalSeconds;
    }

    /// <summary>
    /// Arguments are written only where a test reads them: EnableCubeColor leaves out isExtraColor,
    /// and SetColorsOnBoard leaves out its list. A test that depends on those must extend the text
    /// first.
    /// </summary>
    private sealed class RecordingView : ICharacterView
    {
        public List<string> Calls { get; } = new();

        public void PlayAnimation(CharacterAnimationState state) => Calls.Add("PlayAnimation " + state);

        public void PlayWin(SwitcherLevelDifficulty levelDifficulty) => Calls.Add("PlayWin " + levelDifficulty);

        public void SetCubeStartMoves(int amount, bool hideColorSides) => Calls.Add($"SetCubeStartMoves {amount} {hideColorSides}");

        public void SetRemainingObjectiveAmount(int amount) => Calls.Add("SetRemainingObjectiveAmount " + amount);

        public void PlayIntroSpin(CancellationToken cancellationToken) => Calls.Add("PlayIntroSpin");

        public void EnableCubeColor(int color, bool isExtraColor) => Calls.Add("EnableCubeColor " + color);

        public void EnableAllColors() => Calls.Add("EnableAllColors");

        public void Shuffle() => Calls.Add("Shuffle");

        public void BringCubeBack() => Calls.Add("BringCubeBack");

        public void SetColorsOnBoard(IReadOnlyList<int> colors) => Calls.Add("SetColorsOnBoard");

        public void FinishIntro() => Calls.Add("FinishIntro");

        public void SetOutOfMoves(bool b) => Calls.Add("SetOutOfMoves " + b);

        public void SetLevelDifficulty(SwitcherLevelDifficulty levelDifficulty) => Calls.Add("SetLevelDifficulty " + levelDifficulty);

        public void PlayEnterHud(CancellationToken cancellationToken) => Calls.Add("PlayEnterHud");

        public void PlayExitHud() => Calls.Add("PlayExitHud");

        public void StartWithoutIntro() => Calls.Add("StartWithoutIntro");

        public void PlayTap(int tapVariant) => Calls.Add("PlayTap " + tapVariant);
    }
}
