using Host.Objects;

namespace VantorsMatch.Hub.World.Subgrids;

/// <summary>On a plot's platform: where a built model stands.</summary>
public sealed class BuildableView : Component
{
    public Transform? ModelTransform { get; set; }

    public Transform GetModelTransform() => ModelTransform ?? Transform;
}
