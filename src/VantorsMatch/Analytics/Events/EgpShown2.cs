namespace VantorsMatch.Analytics.Events;

/// <summary>The extra-moves offer is about to be shown, at out of moves.</summary>
public sealed record EgpShown2 : EgpOfferRecord
{
    public const string EventName = "egp_shown2";

    public EgpShown2(long gameRoundId, int levelOrdinal, int progressionId, long levelVersion, string productId, int egpNrInGameround, int dynamicEgpTier)
        : base(gameRoundId, levelOrdinal, progressionId, levelVersion, productId, egpNrInGameround, dynamicEgpTier)
    {
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public EgpShown2()
    {
    }

    public override string GetEventName() => EventName;
}
