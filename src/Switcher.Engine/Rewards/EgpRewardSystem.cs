using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Input;

namespace Switcher.Engine.Rewards;

/// <summary>
/// Holds the extra-moves offers, for gold and for an ad, and applies the one the player takes: its specials fly in, its
/// moves are added and the level plays on.
/// </summary>
public sealed class EgpRewardSystem : BaseSystem
{
    private static readonly EgpRewards DefaultEgpRewards = new(
        new[]
        {
            new EgpReward(900, 5, null),
            new EgpReward(1900, 5, new[] { BoosterType.LineBlast }),
            new EgpReward(2900, 5, new[] { BoosterType.LineBlast, BoosterType.Bomb }),
            new EgpReward(3900, 5, new[] { BoosterType.Bomb, BoosterType.Vantors }),
            new EgpReward(4900, 5, new[] { BoosterType.Vantors, BoosterType.Vantors }),
        },
        0);

    private static readonly EgpRewards AdEgpRewards = new(
        new[] { new EgpReward(0, 1, null), new EgpReward(0, 2, null), new EgpReward(0, 3, null) },
        0);

    private readonly List<TileArchetypeType> _specials = new();
    private EgpRewards _egpRewards = DefaultEgpRewards;

    public EgpRewardSystem(Board board)
        : base(board)
    {
    }

    /// <summary>
    /// Replaces the gold offers with a copy of the given ones. A list without offers is refused and the current offers
    /// stay, so that a purchase never finds the ladder empty.
    /// </summary>
    public void SetEgpRewards(EgpRewards egpRewards)
    {
        if (egpRewards.Rewards.Count > 0)
        {
            _egpRewards = new EgpRewards(egpRewards);
        }
    }

    /// <summary>The next gold offer: dearer with each purchase, the last one repeating.</summary>
    public EgpReward GetEgpReward() => At(_egpRewards, Board.State.EgpsUsed);

    /// <summary>The next ad offer, the last one repeating.</summary>
    public EgpReward GetAdEgpReward() => At(AdEgpRewards, Board.State.AdEgpsUsed);

    public int GetDynamicEgpTier() => _egpRewards.DynamicEgpTier;

    /// <summary>Applies a bought offer; the caller takes its gold from the wallet.</summary>
    public void ApplyEgpReward(EgpReward egpReward)
    {
        ApplyEgp(egpReward);
        Board.State.EgpsUsed++;
    }

    public void ApplyAdEgpReward()
    {
        ApplyEgp(GetAdEgpReward());
        Board.State.AdEgpsUsed++;
    }

    private static EgpReward At(EgpRewards rewards, int used) =>
        rewards.Rewards[Math.Clamp(used, 0, rewards.Rewards.Count - 1)];

    private void ApplyEgp(EgpReward egpReward)
    {
        _specials.Clear();
        if (egpReward.Boosters is not null)
        {
            BoosterSpecials.AddSpecials(egpReward.Boosters, Board.Random, TileArchetypeType.HorizontalSnake, _specials);
        }

        var config = Board.Config;
        Board.GetSystem<BoosterSpawnSystem>()?.AddBoosterSpawnActions(
            _specials,
            false,
            config.EgpBoosterSpawnDelay,
            config.EgpBoosterSpawnFlyDuration,
            config.EgpBoosterSpawnStaggerDelay,
            BoosterSpawnActionType.Egp,
            0);
        Board.GetSystem<MovesSystem>()?.AddMoves(egpReward.ExtraMoves);
        Board.State.BoardStablePhase = BoardStablePhase.Playing;
    }
}
