namespace VantorsMatch.Foundation.Config;

/// <summary>Event hub of the debug tools' configuration override panel.</summary>
public sealed class DebugRemoteConfigEvents
{
    public Action<string>? OnOverrideEnableRequested;

    public Action<string>? OnOverrideDisableRequested;

    public Action<string, string>? OnValueChanged;

    public Action? OnDebugPanelRequested;

    public Action? OnAbDataDisplayRequested;
}
