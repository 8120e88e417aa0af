/*
 * Keeps an ordered list of offers and a tier number, both set only at construction, and compares
 * by content. EgpRewardSystem picks an offer by how many were already used, so position carries
 * meaning and the same offers in another order make an unequal ladder.
 */
namespace Switcher.Engine.Rewards;

/// <summary>A ladder of extra-moves offers, dearer with each purchase, and the dynamic tier it was chosen by.</summary>
public sealed class EgpRewards : IEquatable<EgpRewards>
{
    public EgpRewards(IEnumerable<EgpReward> rewards, int dynamicEgpTier)
    {
        // Copied, so later changes to the caller's collection do not reach this ladder. An empty
        // sequence is accepted here; SetEgpRewards is what refuses it.
        Rewards = new List<EgpReward>(rewards).AsReadOnly();
        DynamicEgpTier = dynamicEgpTier;
    }

    public EgpRewards(EgpRewards other)
        : this(other.Rewards, other.DynamicEgpTier)
    {
    }

    /// <summary>Carried for the board runner's reporting.</summary>
    public int DynamicEgpTier { get; }

    public IReadOnlyList<EgpReward> Rewards { get; }

    public bool Equals(EgpRewards? other)
    {
        if (other is null)
        {
            return false;
        }

        if (ReferenceEquals(this, other))
        {
            return true;
        }

        // Equal counts also keep the loop below from indexing past a shorter list.
        if (DynamicEgpTier != other.DynamicEgpTier || Rewards.Count != other.Rewards.Count)
        {
            return false;
        }

        for (int i = 0; i < Rewards.Count; i++)
        {
            if (!Rewards[i].Equals(other.Rewards[i]))
            {
                return false;
            }
        }

        return true;
    }

    public override bool Equals(object? obj) => obj is EgpRewards other && Equals(other);

    /// <summary>
    /// Hashes the same values in the same order as Equals compares them, so equal ladders get equal
    /// hashes.
    /// </summary>
    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(DynamicEgpTier);
        for (int i = 0; i < Rewards.Count; i++)
        {
            hash.Add(Rewards[i]);
        }

        return hash.ToHashCode();
    }
}
