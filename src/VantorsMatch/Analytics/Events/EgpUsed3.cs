namespace VantorsMatch.Analytics.Events;

/// <summary>An extra-moves offer bought with gold.</summary>
public sealed record EgpUsed3 : EgpOfferRecord
{
    public const string EventName = "egp_used3";

    public EgpUsed3(long gameRoundId, int levelOrdinal, int progressionId, long levelVersion, string productId, int egpNrInGameround, int dynamicEgpTier)
        : base(gameRoundId, levelOrdinal, progressionId, levelVersion, productId, egpNrInGameround, dynamicEgpTier)
    {
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public EgpUsed3()
    {
    }

    public override string GetEventName() => EventName;
}
