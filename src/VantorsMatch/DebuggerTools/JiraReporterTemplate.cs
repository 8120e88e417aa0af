using Host.Objects;
using Host.Scenes;

namespace VantorsMatch.DebuggerTools;

/// <summary>The issue reporter's template and the debug scene that its copies go into.</summary>
public sealed class JiraReporterTemplate
{
    public JiraReporterTemplate(GameObjectTemplate template, Scene scene)
    {
        Template = template;
        Scene = scene;
    }

    public GameObjectTemplate Template { get; }

    public Scene Scene { get; }
}
