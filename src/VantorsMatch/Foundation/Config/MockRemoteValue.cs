namespace VantorsMatch.Foundation.Config;

/// <summary>A configuration value: a value from a remote configuration source.</summary>
public sealed class MockRemoteValue : DefaultValue
{
    public MockRemoteValue(string value)
        : base(value)
    {
    }

    public override AbAssignmentSource Source => AbAssignmentSource.Remote;
}
