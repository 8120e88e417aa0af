using Host.Objects;

namespace VantorsMatch.DebuggerTools;

/// <summary>The issue reporter the root page puts on screen; filing an issue is not wired to any tracker, so it does nothing.</summary>
public sealed class JiraReporter : Component
{
    public const string OBJECT_NAME = "JiraReporter";

    public static GameObjectTemplate CreateTemplate() => new(OBJECT_NAME, go => go.AddComponent<JiraReporter>());

    public void Show()
    {
    }

    public void Submit()
    {
    }

    public void Cancel()
    {
    }

    /// <summary>An issue tracker's answer to a created issue.</summary>
    public sealed class JiraCreateIssueResponse
    {
#pragma warning disable IDE1006 // The tracker's own key names.
        public int id { get; set; }

        public string key { get; set; } = string.Empty;

        public string self { get; set; } = string.Empty;
#pragma warning restore IDE1006
    }
}
