using Host.Scenes;
using VantorsMatch.DebuggerTools;

namespace VantorsMatch.Root;

/// <summary>The debug scene: the debug tools' scope under the root scope. Registered only where debugging features exist.</summary>
public static class DebuggerScene
{
    public static void Build(Scene scene, RootLifetimeScope root) =>
        scene.CreateGameObject(nameof(DebuggerToolsLifetimeScope)).AddComponent<DebuggerToolsLifetimeScope>(scope => scope.SetParent(root));
}
