using Host.Objects;

namespace VantorsMatch.Foundation.Infrastructure.LifeCycle;

/// <summary>A root-scene component that turns the host's pause notifications into background and foreground events.</summary>
public sealed class EngineLifeCycleService : Component, ILifeCycleService
{
    public event Action? OnAppToForeground;

    public event Action? OnAppToBackground;

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
        {
            OnAppToBackground?.Invoke();
        }
        else
        {
            OnAppToForeground?.Invoke();
        }
    }
}
