namespace VantorsMatch.Foundation.Config;

/// <summary>A configuration value: a value that a debug override put in place of the default.</summary>
public sealed class OverrideValue : DefaultValue
{
    public OverrideValue(string value)
        : base(value)
    {
    }

    public override AbAssignmentSource Source => AbAssignmentSource.Override;
}
