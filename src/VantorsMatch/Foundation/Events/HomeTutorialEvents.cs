using VantorsMatch.Foundation.Tutorials;

namespace VantorsMatch.Foundation.Events;

/// <summary>Steps of the hub tutorials and the narrative, for the first-time funnel.</summary>
public sealed class HomeTutorialEvents
{
    public Action<TutorialName>? OnHomeTutorialStarted;

    public Action<TutorialName>? OnHomeTutorialSkipped;

    public Action? OnBuildButtonPressedStarted;

    public Action? OnBuildButtonPressedCompleted;

    public Action? OnTapSetPieceInShopStarted;

    public Action? OnTapSetPieceInShopCompleted;

    /// <summary>Arguments: step number.</summary>
    public Action<int>? OnNarrativeStepStarted;

    /// <summary>Arguments: step number.</summary>
    public Action<int>? OnNarrativeStepCompleted;

    public Action? OnSkipNarrativeCompleted;

    public Action? OnFirstNarrativeStarted;

    public Action? OnFirstNarrativeCompleted;

    public Action? OnGoToLevel2Started;

    public Action? OnGoToLevel2Completed;

    public Action? OnTapGridPositionStarted;

    public Action? OnTapGridPositionCompleted;

    public Action? OnTapToConfirmWorldScoreStarted;

    public Action? OnTapToConfirmWorldScoreCompleted;
}
