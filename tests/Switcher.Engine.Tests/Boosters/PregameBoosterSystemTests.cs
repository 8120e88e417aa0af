/*
 * Follows the pre-game and streak boosters from the level's PreGameData to their spawn events. At
 * a settle the PregameBoosterSystem requests placements, and a later settle continues with
 * whatever is still outstanding. The tests write spawns, streak starts and settles into one log,
 * so its order shows which settle triggered what. The choice of specials for a streak tier is
 * tested apart, without ticking.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Levels;
using Switcher.Engine.Tests.TestSupport;

namespace Switcher.Engine.Tests.Boosters;

public class PregameBoosterSystemTests
{
    // One move (into (2, 0)) and no match, so the board settles without shuffling.
    private static readonly string[] Board5x5 = { "00201", "12340", "23401", "34012", "40123" };

    private readonly ScriptedRandom _random = new();
    private readonly TestBoard _test;
    private readonly List<string> _log = new();

    public PregameBoosterSystemTests()
    {
        _test = new TestBoard(withStandardSystems: true, random: _random);
        _test.Events.OnBoosterSpawnActionCreated += (props, _, flight, delay, type) =>
            _log.Add($"{TestBoard.Archetypes.GetArchetypeType(props)} {flight * 60:0} {delay * 60:0} {type}");
        _test.Events.OnStreakSequenceStarted += tier => _log.Add("streak " + tier);
        // Raised after the systems' own settle steps.
        _test.Events.OnBoardStable += _ => _log.Add("settle");
    }

    private PregameBoosterSystem System => _test.Board.GetSystem<PregameBoosterSystem>()!;

    /// <summary>
    /// PreGameData is set in the load callback, so it is already in the state when the board starts
    /// running.
    /// </summary>
    private void Load(PreGameData preGameData, string? tutorialId = null)
    {
        _test.Board.LevelData = new LevelData(new Point(5, 5)) { TutorialId = tutorialId };
        _test.Load(test => test.State.PreGameData = preGameData, Board5x5);
    }

    /// <summary>
    /// The argument is the total number of settles since loading, not a number of further ones. The
    /// limit of 1000 ticks keeps a board that does not settle from hanging the test; the caller's
    /// assertions then fail.
    /// </summary>
    private void TickUntilSettled(int settles)
    {
        for (int i = 0; i < 1000 && _log.Count(line => line == "settle") < settles; i++)
        {
            _test.Board.Tick();
        }
    }

    /// <summary>
    /// Hammer adds no special, and the bomb goes before the line blast despite being listed after
    /// it. Two pre-game and two streak specials make the four clickable tiles counted at the end.
    /// </summary>
    [Fact]
    public void ThePreGameBoostersLandFirstAndTheStreakSpecialsAtTheNextSettle()
    {
        Load(new PreGameData(4, 1, new[] { BoosterType.LineBlast, BoosterType.Bomb, BoosterType.Hammer }));

        TickUntilSettled(3);

        Assert.Equal(
            new[]
            {
                "Bomb 40 10 Pregame", "VerticalSnake 40 20 Pregame", "settle",
                "streak 1", "HorizontalSnake 50 80 Streak", "Pyramid 50 90 Streak", "settle",
                "settle",
            },
            _log);
        Assert.True(System.PregameBoosterActionsCreated);
        Assert.True(System.StreakBoosterActionsCreated);
        Assert.Equal(4, _test.State.TilesMatchablesLayer.Count(tile => tile!.Props.ClickToDestroy));
    }

    /// <summary>
    /// The running tutorial makes the spawn system refuse, so the created flag stays false and the
    /// request is repeated at the next settle, where Vantors arrives as a ColorCube.
    /// </summary>
    [Fact]
    public void APlacementWithoutRoomIsTriedAgainAtTheNextSettle()
    {
        Load(new PreGameData(0, 0, new[] { BoosterType.Vantors }), tutorialId: "first-matches");
        TickUntilSettled(1);
        Assert.False(System.PregameBoosterActionsCreated);

        _test.Events.OnTutorialFinishedRunning!.Invoke();
        TickUntilSettled(2);

        Assert.True(System.PregameBoosterActionsCreated);
        Assert.Equal(new[] { "settle", "ColorCube 40 10 Pregame", "settle" }, _log);
    }

    /// <summary>
    /// A drawn 0 gives HorizontalSnake and a 1 gives VerticalSnake. Tier 0 has no specials and
    /// leaves the queued answer undrawn; tier 3 adds two specials but still draws once.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "", "")]
    [InlineData(1, 0, "Pyramid HorizontalSnake", "0..2")]
    [InlineData(1, 1, "Pyramid VerticalSnake", "0..2")]
    [InlineData(3, 1, "Pyramid VerticalSnake Bomb ColorCube", "0..2")]
    public void TheStreakSpecialsOfATierTurnTheirLineBlastOnADraw(int tier, int draw, string specials, string draws)
    {
        _random.Answers.Enqueue(draw);

        Assert.Equal(specials, string.Join(" ", PregameBoosterSystem.GetSpecialsForStreakTier(tier, _random)));
        Assert.Equal(draws, string.Join(" ", _random.Draws));
    }
}
