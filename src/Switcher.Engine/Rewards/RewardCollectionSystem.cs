using SharedModel.Grid;
using SharedModel.Rewards;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;
using Switcher.Engine.Spawning;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Rewards;

/// <summary>
/// The win's rewards: the level's base reward, gold for the explosions of the win sequence, the automatic setting off
/// of every special left on the board, and the end of the win sequence once none is left.
/// </summary>
public sealed class RewardCollectionSystem : BaseSystem
{
    private static readonly RewardType[] RewardTypes = Enum.GetValues<RewardType>();

    private readonly IRewardConfig _rewardConfig;
    private readonly HashSet<int> _tileIdsWorthFullReward = new();
    private readonly Action<Explosion> _onExplosionCreated;
    private readonly DamageBase _click = DamageBase.Click();
    private bool _rewardsEnabled;
    private bool _autoTriggerSpecialsEnabled;
    private int _autoTriggerAtTimestamp;
    private int _autoAddNewColorAtTimestamp;

    public RewardCollectionSystem(Board board, IRewardConfig rewardConfig)
        : base(board)
    {
        _rewardConfig = rewardConfig;
        _onExplosionCreated = OnExplosionCreated;
        board.Events.OnExplosionCreated += _onExplosionCreated;
    }

    /// <summary>Explosions pay rewards, from the win until the win sequence is over.</summary>
    public bool RewardsEnabled => _rewardsEnabled;

    public bool AutoTriggerSpecialsEnabled => _autoTriggerSpecialsEnabled;

    public override void OnLevelLoaded()
    {
        _rewardsEnabled = false;
        _autoTriggerSpecialsEnabled = false;
        _autoTriggerAtTimestamp = 0;
        _autoAddNewColorAtTimestamp = 0;
        _tileIdsWorthFullReward.Clear();
    }

    public override void OnBoardStable(BoardStablePhase boardStablePhase)
    {
        switch (boardStablePhase)
        {
            case BoardStablePhase.JustWon:
                Board.Events.OnWinCelebration?.Invoke();
                PayLevelBaseReward();
                _rewardsEnabled = true;
                break;
            case BoardStablePhase.WinRewardSpecialsSpawned:
                SetUpAutoTrigger();
                break;
            case BoardStablePhase.WinRewardCascades:
                if (FindSpecial(Board.State) < 0)
                {
                    Board.State.WinRewardsCompleted = true;
                    Board.Events.OnWinRewardsCompleted?.Invoke();
                    _autoTriggerSpecialsEnabled = false;
                    _rewardsEnabled = false;
                }

                break;
        }
    }

    /// <summary>After a short wait, sets off one special a tick, the first from the top left; a spawner colour is added now and then.</summary>
    public override bool Tick()
    {
        if (!_rewardsEnabled || !_autoTriggerSpecialsEnabled)
        {
            return false;
        }

        var state = Board.State;
        if (state.Timestamp > _autoAddNewColorAtTimestamp)
        {
            AddSpawnerColor();
        }

        if (state.Timestamp < _autoTriggerAtTimestamp)
        {
            return true;
        }

        int index = FindSpecial(state);
        if (index < 0)
        {
            return false;
        }

        Board.RemoveTile(new Point(index % state.Width, index / state.Width), _click, true, TileLayer.Matchables, -1);
        return true;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Board.Events.OnExplosionCreated -= _onExplosionCreated;
        }
    }

    /// <summary>The index of the first matchable from the top left that goes off when clicked; -1 when there is none.</summary>
    private static int FindSpecial(BoardState state)
    {
        var matchables = state.TilesMatchablesLayer;
        for (int i = 0; i < matchables.Length; i++)
        {
            if (matchables[i] is { } tile && IsSpecial(tile))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool IsSpecial(Tile tile) => tile.Props.ClickToDestroy && tile.Props.ExplosionType != ExplosionType.None;

    private void PayLevelBaseReward()
    {
        var difficulty = Board.LevelData.SwitcherLevelDifficulty;
        for (int i = 0; i < RewardTypes.Length; i++)
        {
            var type = RewardTypes[i];
            int amount = _rewardConfig.GetLevelBaseReward(type, difficulty);
            if (amount != 0)
            {
                Board.State.RewardsCollected[(int)type] += amount;
                Board.Events.OnLevelBaseRewardCollected?.Invoke(SwitcherRewardFactory.CreateSwitcherReward(type, amount));
            }
        }
    }

    /// <summary>The specials on the board now pay their full gold when they go off; those made later by cascades do not.</summary>
    private void SetUpAutoTrigger()
    {
        var state = Board.State;
        _autoTriggerSpecialsEnabled = true;
        _autoTriggerAtTimestamp = state.Timestamp + Board.Config.WinRewardExplosionTriggerDelay;
        AddSpawnerColor();
        var matchables = state.TilesMatchablesLayer;
        for (int i = 0; i < matchables.Length; i++)
        {
            if (matchables[i] is { } tile && IsSpecial(tile))
            {
                _tileIdsWorthFullReward.Add(tile.Id);
            }
        }
    }

    private void AddSpawnerColor()
    {
        Board.GetSystem<SpawnSystem>()?.AddUnusedColorSpawner();
        _autoAddNewColorAtTimestamp = Board.State.Timestamp + Board.Config.WinRewardAddNewColorTriggerDelay;
    }

    private void OnExplosionCreated(Explosion explosion)
    {
        if (!_rewardsEnabled)
        {
            return;
        }

        bool fullReward = _tileIdsWorthFullReward.Contains(explosion.TriggeredByTileId);
        for (int i = 0; i < RewardTypes.Length; i++)
        {
            var type = RewardTypes[i];
            int amount = _rewardConfig.GetRewardForExplosion(explosion.Type, type, fullReward);
            if (amount != 0)
            {
                Board.State.RewardsCollected[(int)type] += amount;
                Board.Events.OnExplosionRewardCollected?.Invoke(SwitcherRewardFactory.CreateSwitcherReward(type, amount), explosion.Coord);
            }
        }
    }
}
