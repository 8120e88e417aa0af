namespace VantorsMatch.Foundation.Config;

/// <summary>Where a configuration value came from.</summary>
public enum AbAssignmentSource
{
    None = 0,
    Local = 1,
    Remote = 2,
    Override = 3,
}
