/*
 * Carries the test name, version and case for the derived A/B records, which add only their event
 * name. One schema here ties each parameter name to the getter and setter of its member.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The shared form of the A/B records that name a test with its version and case.</summary>
public abstract record AbTestEventRecord : GeneratedRecord
{
    public const string paramAbTestName = "ab_test_name";
    public const string paramAbTestVersion = "ab_test_version";
    public const string paramAbTestCase = "ab_test_case";

    private static readonly RecordSchema<AbTestEventRecord> Members = new RecordSchema<AbTestEventRecord>()
        .String(paramAbTestName, static r => r.AbTestName, static (r, v) => r.AbTestName = v)
        .Int(paramAbTestVersion, static r => r.AbTestVersion, static (r, v) => r.AbTestVersion = v)
        .Int(paramAbTestCase, static r => r.AbTestCase, static (r, v) => r.AbTestCase = v);

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    protected AbTestEventRecord()
    {
    }

    protected AbTestEventRecord(string abTestName, int abTestVersion, int abTestCase)
    {
        AbTestName = Required(abTestName, nameof(abTestName));
        AbTestVersion = abTestVersion;
        AbTestCase = abTestCase;
        UpdateMessageSize();
    }

    /// <summary>
    /// Null after the parameterless constructor, until the schema's setter fills it in.
    /// </summary>
    public string AbTestName { get; private set; } = null!;

    public int AbTestVersion { get; private set; }

    public int AbTestCase { get; private set; }

    /// <summary>
    /// Sealed because the schema is typed to this base: a member added in a derived record would
    /// not be part of it.
    /// </summary>
    private protected sealed override IRecordSchema Schema => Members;
}
