namespace VantorsMatch.Foundation.Infrastructure.LifeCycle;

/// <summary>The application going to the background (paused) and coming back.</summary>
public interface ILifeCycleService
{
    event Action? OnAppToForeground;

    event Action? OnAppToBackground;
}
