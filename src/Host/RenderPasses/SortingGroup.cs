using Host.Objects;

namespace Host.RenderPasses;

/// <summary>
/// Gives every renderer below it (meshes, particles, trails) one sorting order, so a whole effect sorts as one among
/// the transparent things and camera-drawn canvases of its camera.
/// </summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder { get; set; }

    /// <summary>The order of the nearest enabled group on the object or above it, else <paramref name="own"/>.</summary>
    public static int OrderFor(Transform transform, int own)
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is SortingGroup { IsActiveAndEnabled: true } group)
                {
                    return group.SortingOrder;
                }
            }
        }
        return own;
    }
}
