using Host.Drawing;

namespace Host.Ui;

/// <summary>
/// Draws its object's subtree once into a render texture, keeps the picture as a texture and shows that, one quad a
/// frame, until something in the subtree changes (a graphic, a place, a size, an alpha inside it), the window does,
/// or the picture is lost; then it draws the subtree again. While a canvas group on it or above it fades it, the
/// subtree is drawn as it is, its parts fading one by one as they would without the layer, and the picture is shown
/// again once it is whole. It pays where a subtree that stays still covers many pixels several times over, such as a
/// title with an outline and a shadow. Headless, and in <see cref="UiSystem.BuildDrawList"/>, the subtree is drawn
/// as it is.
/// </summary>
public sealed class CachedLayer : UiBehaviour
{
    /// <summary>The subtree's picture, its colours multiplied by their alpha.</summary>
    internal ImageTexture? Texture { get; set; }

    /// <summary>The subtree's triangles moved so that the texture's corner is at the origin.</summary>
    internal DrawList Content { get; } = new(256);

    /// <summary>The quad that shows the texture.</summary>
    internal DrawList Quad { get; } = new(6);

    /// <summary>The inner graphics' triangles the texture was drawn from, in order.</summary>
    internal List<GraphicMesh> Drawn { get; } = new();

    /// <summary>Where the texture's corner sits, in target pixels from the top left.</summary>
    internal System.Numerics.Vector2 Origin { get; set; }

    /// <summary>Whether <see cref="Quad"/> shows the current picture.</summary>
    internal bool QuadShown { get; set; }

    internal Rect? QuadClip { get; set; }

    /// <summary>How many times the subtree has been drawn into the texture (for tests and tools).</summary>
    public int Renders { get; internal set; }

    protected override void OnDisable() => Release();

    protected override void OnDestroying() => Release();

    private void Release()
    {
        Texture?.Dispose();
        Texture = null;
        Drawn.Clear();
        QuadShown = false;
    }
}
