using VantorsMatch.Foundation.Tutorials;

namespace VantorsMatch.Hub.Events;

/// <summary>The daily missions tutorial of the hub. Its steps are not scripted yet: it ends at once, taught or skipped alike.</summary>
public sealed class DailyMissionsTutorial
{
    public Task StartTutorialAsync(TutorialName tutorialName, CancellationToken cancellationToken) => Task.CompletedTask;
}
