using VantorsMatch.Foundation.Tutorials;

namespace VantorsMatch.Hub.Events;

/// <summary>The first-building tutorial of the hub. Its steps are not scripted yet: it ends at once and leaves build mode open.</summary>
public sealed class MetaTutorial
{
    public Task StartTutorialAsync(TutorialName tutorialName, CancellationToken cancellationToken) => Task.CompletedTask;
}
