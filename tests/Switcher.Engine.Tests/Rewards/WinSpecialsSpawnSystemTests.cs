/*
 * Checks how the moves left at a win are turned into specials. Each test loads a board, marks the
 * level as completed and ticks until MovesLeft reaches 0, while a handler on
 * OnBoosterSpawnActionCreated notes what is placed. Timing, order and kind are checked on a full
 * board, and a second board without free tiles checks that moves are still used up.
 */
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Rewards;
using Switcher.Engine.Tests.TestSupport;

namespace Switcher.Engine.Tests.Rewards;

public class WinSpecialsSpawnSystemTests
{
    /// <summary>
    /// Each row continues the cycle 0 to 4 and starts one step later than the row above, so no two
    /// neighbouring cells are equal and the board has no match at the start.
    /// </summary>
    private static readonly string[] Board9x9 =
    {
        "012340123", "123401234", "234012340", "340123401", "401234012", "012340123", "123401234", "234012340", "340123401",
    };

    [Fact]
    public void AWinWith17MovesLeftPlaces17SpecialsFourTicksApartFrom120TicksAfterTheWin()
    {
        var test = new TestBoard(withStandardSystems: true, random: TestGame.Seeded(3), rewardConfig: new RewardConfig());
        test.Load(17, Board9x9);
        test.Tracker.Completed = true;
        int won = -1;
        var placed = new List<(int MovesLeft, TileArchetypeType Special, int Timestamp)>();
        test.Events.OnWinCelebration += () => won = test.State.Timestamp;
        test.Events.OnBoosterSpawnActionCreated += (props, _, flight, delay, type) =>
        {
            Assert.Equal((BoosterSpawnActionType.WinSequence, 20 * Ticks.ONE_DIVIDED_BY_60, 0f), (type, flight, delay));
            placed.Add((test.State.MovesLeft, TestBoard.Archetypes.GetArchetypeType(props), test.State.Timestamp));
        };

        // The limit of 400 ticks leaves ample room: the last special is due 120 + 4 × 16 = 184
        // ticks after the win.
        for (int i = 0; i < 400 && test.State.MovesLeft > 0; i++)
        {
            test.Board.Tick();
        }

        // The event sees 17 for the first special and 1 for the last, so a move is taken off only
        // after its special has been announced.
        Assert.Equal(Enumerable.Range(1, 17).Reverse(), placed.Select(p => p.MovesLeft));
        Assert.Equal(Enumerable.Range(0, 17).Select(i => won + 120 + 4 * i), placed.Select(p => p.Timestamp));
        Assert.All(placed, p => Assert.Contains(p.Special, Allowed(p.MovesLeft)));
        // The last five are placed with 5 to 1 moves left, below the 6 at which other kinds open
        // up.
        Assert.All(placed.TakeLast(5), p => Assert.Equal(TileArchetypeType.Pyramid, p.Special));
    }

    [Fact]
    public void AWinSpecialWithoutRoomStillTakesItsMove()
    {
        var test = new TestBoard(withStandardSystems: true, rewardConfig: new RewardConfig());
        // Three moves but no tile that could become a special: the moves must run out without one
        // spawn event.
        test.Load(3, "#b#", "v#h");
        test.Tracker.Completed = true;
        int placed = 0;
        test.Events.OnBoosterSpawnActionCreated += (_, _, _, _, _) => placed++;

        for (int i = 0; i < 400 && test.State.MovesLeft > 0; i++)
        {
            test.Board.Tick();
        }

        Assert.Equal(0, test.State.MovesLeft);
        Assert.Equal(0, placed);
    }

    /// <summary>
    /// States the tiers separately from RewardConfig, so a changed threshold there can show up
    /// here. With 17 moves, two specials may be of all five kinds, the next five of four, the next
    /// five of three, and the last five Pyramid alone.
    /// </summary>
    private static TileArchetypeType[] Allowed(int movesLeft) => movesLeft switch
    {
        < 6 => new[] { TileArchetypeType.Pyramid },
        < 11 => new[] { TileArchetypeType.Pyramid, TileArchetypeType.VerticalSnake, TileArchetypeType.HorizontalSnake },
        < 16 => new[] { TileArchetypeType.Pyramid, TileArchetypeType.VerticalSnake, TileArchetypeType.HorizontalSnake, TileArchetypeType.Bomb },
        _ => new[] { TileArchetypeType.Pyramid, TileArchetypeType.VerticalSnake, TileArchetypeType.HorizontalSnake, TileArchetypeType.Bomb, TileArchetypeType.ColorCube },
    };
}
