using Host.Drawing;

namespace Host.Ui;

/// <summary>
/// Draws its object's subtree once into a render texture, keeps the picture as a texture and shows that, one quad a
/// frame, until something in the subtree changes (a graphic, a place, a size, an alpha inside it), the window does,
/// or the picture is lost; then it draws the subtree again. While a canvas group on it or above it fades it, the
/// subtree is drawn as it is, its parts fading one by one as they would without the layer, and the picture is shown
/// again once it is whole. It pays where a subtree that stays still covers many pixels several times over, such as a
/// title with an outline and a shadow, or a dialog over the game. On a canvas a camera draws, the picture is made as
/// that camera starts its frame. A render texture the subtree shows counts as changed whenever something draws into it,
/// and a command that draws itself keeps the subtree drawn as it is. Headless, and in
/// <see cref="UiSystem.BuildDrawList"/>, the subtree is drawn as it is.
/// </summary>
public sealed class CachedLayer : UiBehaviour
{
    /// <summary>The subtree's picture, its colours multiplied by their alpha, cut to the part that is not clear.</summary>
    internal ImageTexture? Texture { get; set; }

    /// <summary>The quad that shows the texture.</summary>
    internal DrawList Quad { get; } = new(6);

    /// <summary>Where the texture's corner sits, in target pixels from the top left.</summary>
    internal System.Numerics.Vector2 Origin { get; set; }

    /// <summary>Whether <see cref="Quad"/> shows the current picture.</summary>
    internal bool QuadShown { get; set; }

    internal Rect? QuadClip { get; set; }

    /// <summary>How many times the subtree has been drawn into the texture (for tests and tools).</summary>
    public int Renders { get; internal set; }

    /// <summary>
    /// Frames the subtree must draw unchanged before its picture is made (0: at once). A subtree that moves for a
    /// while (a dialog's way in) is then drawn as it is rather than pictured anew each frame; one whose picture keeps
    /// going stale soon after it was made (a countdown) waits twice as long each time, up to ten seconds, and waits
    /// this long again once a picture has lasted.
    /// </summary>
    public int StillFrames
    {
        get => _stillFrames;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _stillFrames = value;
            Wait = value;
        }
    }

    /// <summary>The inner graphics' triangles last drawn, in order; the picture shows them while <see cref="Pictured"/>.</summary>
    internal List<GraphicMesh> Drawn { get; } = new();

    /// <summary>The sum of the revisions of the render textures <see cref="Drawn"/> shows.</summary>
    internal long ImageRevisions { get; set; }

    /// <summary>Whether <see cref="Texture"/> holds what <see cref="Drawn"/> draws.</summary>
    internal bool Pictured { get; set; }

    /// <summary>Frames the subtree has drawn as <see cref="Drawn"/>.</summary>
    internal int StillFor { get; set; }

    /// <summary>The frame the picture was made in.</summary>
    internal long PicturedFrame { get; set; }

    /// <summary>Frames the subtree must be still before the next picture (see <see cref="StillFrames"/>).</summary>
    internal int Wait { get; private set; }

    /// <summary>Whether the picture on a camera's canvas is shown this frame, its quad in <see cref="Quad"/>.</summary>
    internal bool ShownByCamera { get; set; }

    private const int LONGEST_WAIT = 600;
    private const int LASTING = 8;
    private int _stillFrames;

    /// <summary>Takes what the subtree draws now as changed: the picture, if any, no longer shows it.</summary>
    internal void Changed(long frame)
    {
        if (Pictured && _stillFrames > 0)
        {
            Wait = frame - PicturedFrame < (long)Wait * LASTING ? Math.Min(Wait * 2, LONGEST_WAIT) : _stillFrames;
        }
        Pictured = false;
        StillFor = 0;
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroying() => Release();

    private void Release()
    {
        Texture?.Dispose();
        Texture = null;
        Drawn.Clear();
        QuadShown = false;
        Pictured = false;
        ShownByCamera = false;
        StillFor = 0;
    }
}
