namespace VantorsMatch.Analytics.Events;

/// <summary>A record without members: it writes "{}", and its size (4) is known from its construction on.</summary>
public abstract record MemberlessRecord : GeneratedRecord
{
    private static readonly RecordSchema<MemberlessRecord> NoMembers = new();

    protected MemberlessRecord()
    {
        UpdateMessageSize();
    }

    private protected sealed override IRecordSchema Schema => NoMembers;
}
