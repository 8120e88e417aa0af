/*
 * Carries the answer as one required flag, set by the constructor or by a read through the schema.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The player's answer to the ads-personalisation question.</summary>
public sealed record PersonalizedAdsOptIn : GeneratedRecord
{
    public const string EventName = "personalized_ads_opt_in";
    public const string paramOptIn = "opt_in";

    /// <summary>
    /// A refusal is written as false, not left out, because the member is not optional; a read
    /// therefore has a value to take for either answer.
    /// </summary>
    private static readonly RecordSchema<PersonalizedAdsOptIn> Members = new RecordSchema<PersonalizedAdsOptIn>()
        .Bool(paramOptIn, static r => r.OptIn, static (r, v) => r.OptIn = v);

    public PersonalizedAdsOptIn(bool optIn)
    {
        OptIn = optIn;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public PersonalizedAdsOptIn()
    {
    }

    public bool OptIn { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
