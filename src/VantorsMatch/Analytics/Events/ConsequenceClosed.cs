namespace VantorsMatch.Analytics.Events;

/// <summary>The end of a run of consequence panels in the out-of-moves or the quit dialog.</summary>
public sealed record ConsequenceClosed : GeneratedRecord
{
    public const string EventName = "consequence_closed";
    public const string paramCancelled = "cancelled";
    public const string paramStepsSeen = "steps_seen";
    public const string paramPopupType = "popup_type";

    private static readonly RecordSchema<ConsequenceClosed> Members = new RecordSchema<ConsequenceClosed>()
        .Bool(paramCancelled, static r => r.Cancelled, static (r, v) => r.Cancelled = v)
        .String(paramStepsSeen, static r => r.StepsSeen, static (r, v) => r.StepsSeen = v)
        .Enum(paramPopupType, static r => r.PopupType, static (r, v) => r.PopupType = v);

    public ConsequenceClosed(bool cancelled, string stepsSeen, ConsequencePopUpType popupType)
    {
        Cancelled = cancelled;
        StepsSeen = Required(stepsSeen, nameof(stepsSeen));
        PopupType = popupType;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public ConsequenceClosed()
    {
    }

    public bool Cancelled { get; private set; }

    /// <summary>The panels shown so far, as their integer values joined by ",".</summary>
    public string StepsSeen { get; private set; } = null!;

    public ConsequencePopUpType PopupType { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
