using VantorsMatch.Foundation.Infrastructure.LifeCycle;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Sends the app to the background and back when a test says so.</summary>
public sealed class ScriptedLifeCycle : ILifeCycleService
{
    public event Action? OnAppToForeground;

    public event Action? OnAppToBackground;

    public bool HasListeners => OnAppToForeground is not null || OnAppToBackground is not null;

    public void ToBackground() => OnAppToBackground?.Invoke();

    public void ToForeground() => OnAppToForeground?.Invoke();
}
