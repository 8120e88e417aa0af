using SharedModel.Rewards;

namespace SharedModel.Worlds;

/// <summary>A piece of a world the player buys and builds.</summary>
public interface ISetPiece
{
    string Id { get; }

    string Name { get; }

    string ModelReferenceKey { get; }

    string IconReferenceKey { get; }

    SetPiecePrice Price { get; }

    /// <summary>Looked up in the scoring settings for the points the piece adds to its world.</summary>
    WorldScoreTier Score { get; }

    /// <summary>Granted when the piece is built.</summary>
    IReadOnlyList<IReward> Rewards { get; }

    /// <summary>Priced in gold.</summary>
    bool IsPremium { get; }

    SetPieceType SetPieceType { get; }
}
