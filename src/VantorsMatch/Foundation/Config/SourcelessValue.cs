namespace VantorsMatch.Foundation.Config;

/// <summary>A configuration value: a value whose source is not known.</summary>
public sealed class SourcelessValue : DefaultValue
{
    public SourcelessValue(string value)
        : base(value)
    {
    }

    public override AbAssignmentSource Source => AbAssignmentSource.None;
}
