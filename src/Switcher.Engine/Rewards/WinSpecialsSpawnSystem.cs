/*
 * Spends the moves left after a win, paced by the board clock. The JustWon phase arms the system
 * and sets the first due time; Tick then draws a special from the reward config, hands it to
 * BoosterSpawnSystem and has MovesSystem take the move. Tick answers true while there is work or
 * waiting, which keeps the board from settling before the moves are spent.
 */
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Input;

namespace Switcher.Engine.Rewards;

/// <summary>
/// Turns the moves left into specials when the level is won: after a pause, one special every few ticks, each taking
/// a move, until none is left. A special without room still takes its move.
/// </summary>
public sealed class WinSpecialsSpawnSystem : BaseSystem
{
    private readonly IRewardConfig _rewardConfig;
    private readonly List<TileArchetypeType> _special = new(1);
    private bool _spawningEnabled;
    private int _nextSpawnTick;

    public WinSpecialsSpawnSystem(Board board, IRewardConfig rewardConfig)
        : base(board)
    {
        _rewardConfig = rewardConfig;
    }

    public bool SpawningEnabled => _spawningEnabled;

    /// <summary>
    /// The due time needs no reset, since a win sets it before Tick reads it.
    /// </summary>
    public override void OnLevelLoaded() => _spawningEnabled = false;

    public override void OnBoardStable(BoardStablePhase boardStablePhase)
    {
        if (boardStablePhase == BoardStablePhase.JustWon)
        {
            _nextSpawnTick = Board.State.Timestamp + Board.Config.WinRewardBoosterSpawnDelay;
            _spawningEnabled = true;
        }
    }

    public override bool Tick()
    {
        if (!_spawningEnabled)
        {
            return false;
        }

        var state = Board.State;
        if (state.Timestamp < _nextSpawnTick)
        {
            return true;
        }

        // Checked only once the interval has passed, so spawning ends one interval after the last
        // special.
        if (state.MovesLeft == 0)
        {
            _spawningEnabled = false;
            return true;
        }

        _special.Clear();
        // Drawn before the move is taken, so the current move counts towards the tier: by default
        // 16 moves left can give a cube special, 15 cannot.
        _special.Add(_rewardConfig.GetRandomSpecial(state.MovesLeft, Board.Random));
        Board.GetSystem<BoosterSpawnSystem>()?.AddBoosterSpawnActions(
            _special,
            true,
            0,
            Board.Config.WinRewardBoosterFlyDuration,
            0,
            BoosterSpawnActionType.WinSequence,
            0);
        Board.GetSystem<MovesSystem>()?.DecrementMoves();
        _nextSpawnTick = state.Timestamp + Board.Config.WinRewardBoosterSpawnInterval;
        return true;
    }
}
