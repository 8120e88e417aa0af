using VantorsMatch.Economy.Design.Rewards;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>One step of the slider's animation inside one tier; the amounts count from the tier's start.</summary>
public readonly record struct CollectionProgress(
    int AnimationEndAmount,
    int AnimationStartAmount,
    int ChestTier,
    int MaxAmount,
    RewardsData Rewards)
{
    /// <summary>The step fills its tier.</summary>
    public bool IsCompleted => AnimationEndAmount == MaxAmount;
}
