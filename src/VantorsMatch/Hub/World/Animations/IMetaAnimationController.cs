namespace VantorsMatch.Hub.World.Animations;

/// <summary>A placed piece or building that answers a tap with a clip of its own.</summary>
public interface IMetaAnimationController
{
    void Interact();

    bool HasCustomTapAnimation();

    /// <summary>The tap clip's length in seconds; 0 without one.</summary>
    float GetInteractAnimationLength();
}
