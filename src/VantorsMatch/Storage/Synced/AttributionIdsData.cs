namespace VantorsMatch.Storage.Synced;

/// <summary>The synced install-attribution ids that the backend keeps for the player, in the order they were recorded.</summary>
/// <remarks>No value equality: a merge that builds a record always counts as a change.</remarks>
public sealed class AttributionIdsData
{
    public AttributionIdsData()
        : this(new List<AttributionIdPlatform>())
    {
    }

    public AttributionIdsData(List<AttributionIdPlatform> ids)
    {
        Ids = ids;
    }

    public List<AttributionIdPlatform> Ids { get; set; }

    /// <summary>Whether an entry with the same id and platform (exact text) is kept.</summary>
    public bool Contains(AttributionIdPlatform entry)
    {
        foreach (var kept in Ids)
        {
            if (string.Equals(kept.Id, entry.Id, StringComparison.Ordinal) && string.Equals(kept.Platform, entry.Platform, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
