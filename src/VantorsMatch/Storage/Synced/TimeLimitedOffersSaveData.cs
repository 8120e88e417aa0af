namespace VantorsMatch.Storage.Synced;

/// <summary>The synced time-limited offers, by store product id.</summary>
public sealed class TimeLimitedOffersSaveData : IEquatable<TimeLimitedOffersSaveData>
{
    public Dictionary<string, TimeLimitedOfferSaveData> Offers { get; set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The device's offers merged with the backend's: the higher version of an offer wins, equal versions take the
    /// larger of each number, and offers known on one side only are kept. Neither input is changed, and the result
    /// shares no offer with them.
    /// </summary>
    public static TimeLimitedOffersSaveData Merge(TimeLimitedOffersSaveData local, TimeLimitedOffersSaveData? remote)
    {
        var merged = new TimeLimitedOffersSaveData();
        var remoteOffers = remote?.Offers;
        foreach (var (key, localOffer) in local.Offers)
        {
            // Stored under the offer's own product id; a record written without one keeps its key.
            var productId = localOffer.ProductId ?? key;
            if (remoteOffers is null || !remoteOffers.TryGetValue(key, out var remoteOffer) || remoteOffer.Version < localOffer.Version)
            {
                merged.Offers[productId] = new TimeLimitedOfferSaveData(localOffer);
            }
            else if (remoteOffer.Version > localOffer.Version)
            {
                merged.Offers[productId] = new TimeLimitedOfferSaveData(remoteOffer);
            }
            else
            {
                merged.Offers[productId] = TimeLimitedOfferSaveData.Larger(localOffer, remoteOffer);
            }
        }

        if (remoteOffers is not null)
        {
            foreach (var (key, remoteOffer) in remoteOffers)
            {
                if (!local.Offers.ContainsKey(key))
                {
                    merged.Offers[key] = new TimeLimitedOfferSaveData(remoteOffer);
                }
            }
        }

        return merged;
    }

    public bool Equals(TimeLimitedOffersSaveData? other)
    {
        if (ReferenceEquals(this, other))
        {
            return true;
        }

        if (other is null)
        {
            return false;
        }

        if (Offers is null || other.Offers is null)
        {
            return Offers is null && other.Offers is null;
        }

        if (Offers.Count != other.Offers.Count)
        {
            return false;
        }

        foreach (var (key, offer) in Offers)
        {
            if (!other.Offers.TryGetValue(key, out var otherOffer) || !offer.Equals(otherOffer))
            {
                return false;
            }
        }

        return true;
    }

    public override bool Equals(object? obj) => obj is TimeLimitedOffersSaveData other && Equals(other);

    // The count alone: equal maps hash alike whatever order their entries were added in.
    public override int GetHashCode() => Offers?.Count ?? -1;
}
