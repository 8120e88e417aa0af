using System.Runtime.CompilerServices;

namespace Host.RenderPasses;

/// <summary>One opaque renderer of a camera's frame, sorted so that draws sharing a material follow each other.</summary>
internal struct OpaqueItem
{
    public Renderer Renderer;
    public int Queue;
    public int MaterialKey;
    public float Depth;

    public static OpaqueItem For(Renderer renderer, float depth) => new()
    {
        Renderer = renderer,
        Queue = renderer.Queue,
        MaterialKey = renderer.SharedMaterial == null ? 0 : RuntimeHelpers.GetHashCode(renderer.SharedMaterial),
        Depth = depth,
    };

    public static int Compare(OpaqueItem a, OpaqueItem b)
    {
        if (a.Queue != b.Queue)
        {
            return a.Queue.CompareTo(b.Queue);
        }
        if (a.MaterialKey != b.MaterialKey)
        {
            return a.MaterialKey.CompareTo(b.MaterialKey);
        }
        // Nearest first, so that the depth test spares the pixels behind.
        return a.Depth.CompareTo(b.Depth);
    }
}
