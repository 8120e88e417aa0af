namespace Host.Gui;

/// <summary>What a debug console option is: an action, or a value of one kind.</summary>
public enum DebugOptionKind
{
    Action = 0,
    Integer = 1,
    Toggle = 2,
    Text = 3,
}
