/*
 * Relays tutorial and narrative steps from the code that runs them to whoever listens. Each event
 * has a raising method beside it, since only this class can invoke its events; a caller reports a
 * step through the method and subscribers receive it at once. The hub stores nothing, so a late
 * subscriber misses earlier steps, and it does not check that a completed step was started.
 * EventHubsInstaller registers one instance for the whole run, so a shorter-lived listener has to
 * unsubscribe, for which EventSubscriptions can be used.
 */
using VantorsMatch.Foundation.Tutorials;

namespace VantorsMatch.Foundation.Events;

/// <summary>Steps of the hub tutorials and the narrative, for the first-time funnel.</summary>
public sealed class HomeTutorialEvents
{
    public event Action<TutorialName>? OnHomeTutorialStarted;

    /// <summary>
    /// Handlers run synchronously in the order they subscribed, and an exception from one stops the
    /// rest and reaches the caller. Without subscribers the event is null and the call does
    /// nothing.
    /// </summary>
    public void HomeTutorialStarted(TutorialName tutorial) => OnHomeTutorialStarted?.Invoke(tutorial);

    public event Action<TutorialName>? OnHomeTutorialSkipped;

    public void HomeTutorialSkipped(TutorialName tutorial) => OnHomeTutorialSkipped?.Invoke(tutorial);

    public event Action? OnBuildButtonPressedStarted;

    public void BuildButtonPressedStarted() => OnBuildButtonPressedStarted?.Invoke();

    public event Action? OnBuildButtonPressedCompleted;

    public void BuildButtonPressedCompleted() => OnBuildButtonPressedCompleted?.Invoke();

    public event Action? OnTapSetPieceInShopStarted;

    public void TapSetPieceInShopStarted() => OnTapSetPieceInShopStarted?.Invoke();

    public event Action? OnTapSetPieceInShopCompleted;

    public void TapSetPieceInShopCompleted() => OnTapSetPieceInShopCompleted?.Invoke();

    /// <summary>Arguments: step number.</summary>
    public event Action<int>? OnNarrativeStepStarted;

    /// <summary>
    /// The number is passed on unchecked, so its range and order are up to the caller.
    /// </summary>
    public void NarrativeStepStarted(int step) => OnNarrativeStepStarted?.Invoke(step);

    /// <summary>Arguments: step number.</summary>
    public event Action<int>? OnNarrativeStepCompleted;

    public void NarrativeStepCompleted(int step) => OnNarrativeStepCompleted?.Invoke(step);

    /// <summary>
    /// Skipping is reported as a single moment, with no started event to pair it with.
    /// </summary>
    public event Action? OnSkipNarrativeCompleted;

    public void SkipNarrativeCompleted() => OnSkipNarrativeCompleted?.Invoke();

    public event Action? OnFirstNarrativeStarted;

    public void FirstNarrativeStarted() => OnFirstNarrativeStarted?.Invoke();

    public event Action? OnFirstNarrativeCompleted;

    public void FirstNarrativeCompleted() => OnFirstNarrativeCompleted?.Invoke();

    public event Action? OnGoToLevel2Started;

    public void GoToLevel2Started() => OnGoToLevel2Started?.Invoke();

    public event Action? OnGoToLevel2Completed;

    public void GoToLevel2Completed() => OnGoToLevel2Completed?.Invoke();

    public event Action? OnTapGridPositionStarted;

    public void TapGridPositionStarted() => OnTapGridPositionStarted?.Invoke();

    public event Action? OnTapGridPositionCompleted;

    public void TapGridPositionCompleted() => OnTapGridPositionCompleted?.Invoke();

    public event Action? OnTapToConfirmWorldScoreStarted;

    public void TapToConfirmWorldScoreStarted() => OnTapToConfirmWorldScoreStarted?.Invoke();

    public event Action? OnTapToConfirmWorldScoreCompleted;

    public void TapToConfirmWorldScoreCompleted() => OnTapToConfirmWorldScoreCompleted?.Invoke();
}
