using System.Numerics;

namespace Host.Drawing;

/// <summary>
/// Something the scene renderer draws: in world space through the cameras (filtered by layer) or in screen space,
/// in <see cref="SortingOrder"/>, then farthest first. Register it with <see cref="SceneRenderer.Add"/>.
/// </summary>
public interface IDrawable
{
    DrawSpace Space { get; }

    /// <summary>The object layer (0 to 31) the cameras' culling masks test.</summary>
    int Layer { get; }

    int SortingOrder { get; }

    /// <summary>The world position used to sort equal orders by distance.</summary>
    Vector3 SortPosition { get; }

    bool IsVisible { get; }

    /// <summary>
    /// Adds triangles; <paramref name="spaceToTarget"/> takes world (or screen) coordinates to what the target expects,
    /// so a drawable multiplies its own matrix by it.
    /// </summary>
    void Draw(DrawList list, in Matrix4x4 spaceToTarget);
}
