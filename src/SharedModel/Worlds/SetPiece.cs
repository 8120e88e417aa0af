/*
 * Describes one set piece: its identity, asset keys, price, score tier, type and rewards. Price
 * and Score are lookup keys, not amounts: the cost comes from TierCost and the points from
 * TierScore. The constructor refuses null references and keeps the reward list it is given.
 */
using SharedModel.Rewards;

namespace SharedModel.Worlds;

public readonly struct SetPiece : ISetPiece
{
    public SetPiece(
        string id,
        string name,
        string modelReferenceKey,
        string iconReferenceKey,
        SetPiecePrice price,
        WorldScoreTier score,
        SetPieceType setPieceType,
        IReadOnlyList<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(modelReferenceKey);
        ArgumentNullException.ThrowIfNull(iconReferenceKey);
        ArgumentNullException.ThrowIfNull(rewards);
        Id = id;
        Name = name;
        ModelReferenceKey = modelReferenceKey;
        IconReferenceKey = iconReferenceKey;
        Price = price;
        Score = score;
        SetPieceType = setPieceType;
        Rewards = rewards;
    }

    public string Id { get; }

    public string Name { get; }

    public string ModelReferenceKey { get; }

    public string IconReferenceKey { get; }

    public SetPiecePrice Price { get; }

    public WorldScoreTier Score { get; }

    public IReadOnlyList<IReward> Rewards { get; }

    /// <summary>
    /// Derived from the price on each read, so it cannot disagree with Price: Gold gives true at
    /// whatever tier.
    /// </summary>
    public bool IsPremium => Price.CurrencyType == CurrencyType.Gold;

    public SetPieceType SetPieceType { get; }
}
