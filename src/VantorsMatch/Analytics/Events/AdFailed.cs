namespace VantorsMatch.Analytics.Events;

/// <summary>A rewarded ad failed.</summary>
public sealed record AdFailed : GeneratedRecord
{
    public const string EventName = "ad_failed";
    public const string paramErrorMessage = "error_message";
    public const string paramErrorCode = "error_code";

    private static readonly RecordSchema<AdFailed> Members = new RecordSchema<AdFailed>()
        .String(paramErrorMessage, static r => r.ErrorMessage, static (r, v) => r.ErrorMessage = v)
        .Int(paramErrorCode, static r => r.ErrorCode, static (r, v) => r.ErrorCode = v);

    public AdFailed(string errorMessage, int errorCode)
    {
        ErrorMessage = Required(errorMessage, nameof(errorMessage));
        ErrorCode = errorCode;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public AdFailed()
    {
    }

    public string ErrorMessage { get; private set; } = null!;

    public int ErrorCode { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
