/*
 * Holds an offer as a value that compares by content: cost, moves and the booster list element by
 * element. Equals, the operators and GetHashCode must keep covering the same fields when one is
 * added.
 */
using SharedModel.Switcher;

namespace Switcher.Engine.Rewards;

/// <summary>One extra-moves offer: its price in gold, the moves it adds and the boosters that come with it.</summary>
public readonly struct EgpReward : IEquatable<EgpReward>
{
    public EgpReward(int cost, int extraMoves, IReadOnlyList<BoosterType>? boosters)
    {
        Cost = cost;
        ExtraMoves = extraMoves;
        // Keeps the caller's list, not a copy, so changing its contents later also changes
        // equality and hash.
        Boosters = boosters;
    }

    public int Cost { get; }

    public int ExtraMoves { get; }

    public IReadOnlyList<BoosterType>? Boosters { get; }

    public static bool operator ==(EgpReward left, EgpReward right) => left.Equals(right);

    public static bool operator !=(EgpReward left, EgpReward right) => !left.Equals(right);

    public bool Equals(EgpReward other) =>
        Cost == other.Cost && ExtraMoves == other.ExtraMoves && SameBoosters(Boosters, other.Boosters);

    public override bool Equals(object? obj) => obj is EgpReward other && Equals(other);

    // Hashes the boosters by content, so that offers that compare equal also hash alike.
    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(Cost);
        hash.Add(ExtraMoves);
        // A null and an empty list add nothing and hash alike although they are unequal, which the
        // hash contract permits.
        if (Boosters is not null)
        {
            for (var i = 0; i < Boosters.Count; i++)
            {
                hash.Add(Boosters[i]);
            }
        }

        return hash.ToHashCode();
    }

    private static bool SameBoosters(IReadOnlyList<BoosterType>? a, IReadOnlyList<BoosterType>? b)
    {
        // Null equals only null, so an offer with a null list differs from one with an empty list.
        if (a is null || b is null)
        {
            return a is null && b is null;
        }

        if (a.Count != b.Count)
        {
            return false;
        }

        // Order counts: the same two different boosters in swapped positions make the offers
        // unequal.
        for (var i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }

        return true;
    }
}
