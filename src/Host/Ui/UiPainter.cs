using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.InteropServices;
using Host.Drawing;
using Host.Loop;
using Raylib_cs;
using Color = Host.Drawing.Color;
using RaylibImage = Raylib_cs.Image;

namespace Host.Ui;

/// <summary>
/// Turns the laid-out nodes into the frame's triangles. Each graphic's triangles are kept (<see cref="GraphicMesh"/>)
/// and made again only where the graphic or where it draws changed; when every graphic draws as last time, in the same
/// order, the list is left as it is, so the GPU keeps what it was given for it. A <see cref="CachedLayer"/> subtree is
/// drawn into its texture when it changed and shown as one quad.
/// </summary>
internal sealed class UiPainter
{
    // Larger layers would cost more memory than the overdraw they save.
    private const int MAX_LAYER_SIZE = 4096;

    private readonly DrawList _list;
    private readonly IHostLog _log;
    private GraphicMesh?[] _drawn = new GraphicMesh?[256];
    private readonly List<GraphicMesh?> _layerMeshes = new(64);
    // What a layer draws, gathered and moved for its picture: one for every layer, so that each new one (a dialog as
    // it opens) grows nothing.
    private readonly DrawList _layerContent = new(256);
    private readonly DrawList _moved = new(256);
    private int _drawnCount;
    private int _checked;
    private int _paintedRevision = -1;
    private bool _paintedWithLayers;
    private int _rebuilt;
    private bool _reportedError;
    private Vector2 _target;
    private RenderTexture? _pictureTarget;

    /// <summary>The loop's frame being drawn, by which a layer tells how long its picture lasted.</summary>
    public long Frame { get; set; }

    public UiPainter(DrawList list, IHostLog log)
    {
        _list = list;
        _log = log;
    }

    /// <param name="gpu">The window's context when layers may draw into their textures; null draws them as their subtrees.</param>
    public void Paint(UiNodeList nodes, List<UiBatch> batches, float width, float height, GpuContext? gpu)
    {
        _target = new Vector2(width, height);
        if (_list.Revision == _paintedRevision && _paintedWithLayers == (gpu != null) && Walk(nodes, batches, height, gpu, build: false))
        {
            return;
        }
        _list.Clear();
        _drawnCount = 0;
        Walk(nodes, batches, height, gpu, build: true);
        _paintedRevision = _list.Revision;
        _paintedWithLayers = gpu != null;
    }

    /// <summary>Goes through what draws, in order: building the list, or (not building) telling whether it would come out as it is.</summary>
    private bool Walk(UiNodeList nodes, List<UiBatch> batches, float height, GpuContext? gpu, bool build)
    {
        _checked = 0;
        var items = nodes.Items;
        foreach (var batch in batches)
        {
            // Canvases a camera draws are left to it (see PaintBatch).
            if (batch.Canvas?.DrawingCamera != null)
            {
                continue;
            }
            var indices = batch.Nodes;
            for (var k = 0; k < indices.Count; k++)
            {
                ref var node = ref items[indices[k]];
                // While a group fades it, a layer is drawn as its parts, which then fade one by one as they always
                // have (a faded picture of them would look otherwise where they overlap).
                if (gpu != null && node.Rect.Layer is { IsActiveAndEnabled: true } layer && node.Alpha >= 1f)
                {
                    var first = k + 1;
                    k = SubtreeEnd(ref node, indices, k) - 1;
                    if (!Layer(layer, ref node, items, indices, first, k + 1, height, gpu, build))
                    {
                        return false;
                    }
                    continue;
                }
                if (IsDrawn(ref node, height, out var graphic, out var matrix, out var clip)
                    && !Visit(graphic, ref node, in matrix, node.Alpha, clip, build, _list))
                {
                    return false;
                }
            }
        }
        return build || _checked == _drawnCount;
    }

    /// <summary>
    /// One canvas batch into a list of its own (a camera draws it among its transparent things), from the graphics'
    /// kept triangles; a cached layer in it shows the picture <see cref="SettleLayers"/> made for this frame, or else
    /// is drawn as its subtree.
    /// </summary>
    public void PaintBatch(UiNodeList nodes, UiBatch batch, float height, DrawList list)
    {
        var items = nodes.Items;
        var indices = batch.Nodes;
        for (var k = 0; k < indices.Count; k++)
        {
            ref var node = ref items[indices[k]];
            if (node.Rect.Layer is { IsActiveAndEnabled: true, ShownByCamera: true } layer && node.Alpha >= 1f)
            {
                k = SubtreeEnd(ref node, indices, k) - 1;
                list.Append(layer.Quad);
                continue;
            }
            if (IsDrawn(ref node, height, out var graphic, out var matrix, out var clip))
            {
                list.Append(MeshFor(graphic, ref node, in matrix, node.Alpha, clip).List);
            }
        }
    }

    /// <summary>
    /// The cached layers of a batch a camera draws, before that camera binds its target: each picture made where it is
    /// due, and whether it shows this frame left on its layer for <see cref="PaintBatch"/>.
    /// </summary>
    public void SettleLayers(UiNodeList nodes, UiBatch batch, float width, float height, GpuContext gpu)
    {
        _target = new Vector2(width, height);
        var items = nodes.Items;
        var indices = batch.Nodes;
        for (var k = 0; k < indices.Count; k++)
        {
            ref var root = ref items[indices[k]];
            if (root.Rect.Layer is not { IsActiveAndEnabled: true } layer)
            {
                continue;
            }
            layer.ShownByCamera = false;
            if (root.Alpha < 1f)
            {
                continue;
            }
            var first = k;
            k = SubtreeEnd(ref root, indices, k) - 1;
            var rebuiltBefore = _rebuilt;
            _layerMeshes.Clear();
            // The meshes are the ones PaintBatch draws while the layer is not pictured, clips from outside included
            // (they leave clear what the quad's clip cuts anyway), so that neither makes them again for the other.
            for (var i = first; i <= k; i++)
            {
                ref var node = ref items[indices[i]];
                if (IsDrawn(ref node, height, out var graphic, out var matrix, out var clip))
                {
                    _layerMeshes.Add(MeshFor(graphic, ref node, in matrix, node.Alpha, clip));
                }
            }
            var shown = Settle(layer, CollectionsMarshal.AsSpan(_layerMeshes), _rebuilt != rebuiltBefore, gpu);
            _layerMeshes.Clear();
            if (shown)
            {
                ShowQuad(layer, root.HasClip ? ToTarget(root.Clip, height) : null);
                layer.ShownByCamera = true;
            }
        }
    }

    // The nodes under a layer's root follow it in the batch, up to the root's end.
    private static int SubtreeEnd(ref UiNode root, List<int> indices, int rootIndex)
    {
        var end = rootIndex + 1;
        while (end < indices.Count && indices[end] < root.End)
        {
            end++;
        }
        return end;
    }

    // A clip the layer's root has too comes from outside: it cuts the quad, not what is drawn into the texture.
    private static Rect? InnerClip(ref UiNode root, ref UiNode node, Rect? clip) =>
        root.HasClip && node.HasClip && node.Clip == root.Clip ? null : clip;

    /// <summary>One graphic: its kept triangles checked, or made again where needed and added to <paramref name="target"/>.</summary>
    private bool Visit(Graphic graphic, ref UiNode node, in Matrix4x4 matrix, float alpha, Rect? clip, bool build, DrawList target)
    {
        if (!build)
        {
            var kept = graphic.Kept;
            return kept != null && !graphic.RedrawsEveryFrame && _checked < _drawnCount && _drawn[_checked++] == kept
                && kept.Matches(graphic.Version, in matrix, node.Rect.CachedRect, alpha, clip);
        }
        var mesh = MeshFor(graphic, ref node, in matrix, alpha, clip);
        target.Append(mesh.List);
        if (_drawnCount == _drawn.Length)
        {
            Array.Resize(ref _drawn, _drawn.Length * 2);
        }
        _drawn[_drawnCount++] = mesh;
        return true;
    }

    /// <summary>The graphic's triangles for where it draws now: the kept ones, or made again.</summary>
    private GraphicMesh MeshFor(Graphic graphic, ref UiNode node, in Matrix4x4 matrix, float alpha, Rect? clip)
    {
        var rect = node.Rect.CachedRect;
        var version = graphic.Version;
        var mesh = graphic.Kept ??= new GraphicMesh();
        if (graphic.RedrawsEveryFrame || !mesh.Matches(version, in matrix, rect, alpha, clip))
        {
            mesh.Begin(clip);
            var context = new UiDrawContext(matrix, rect, alpha, DrawList.PixelScale(in matrix));
            _rebuilt++;
            try
            {
                graphic.Populate(mesh.List, in context);
                mesh.Keep(version, in matrix, rect, alpha, clip);
            }
            catch (Exception exception)
            {
                mesh.List.Clear();
                if (!_reportedError)
                {
                    _reportedError = true;
                    _log.Error($"UiSystem: {graphic.GetType().Name} on \"{graphic.Name}\" failed to draw");
                    _log.Exception(exception);
                }
            }
        }
        return mesh;
    }

    /// <summary>
    /// A cached layer (not faded by a group): its inner graphics at their alpha and with the clips of masks inside it;
    /// drawn into its picture when it is due (see <see cref="Settle"/>), then shown as a quad cut by the clips from
    /// outside, or drawn as it is until then.
    /// </summary>
    private bool Layer(CachedLayer layer, ref UiNode root, UiNode[] items, List<int> indices, int first, int end, float height,
        GpuContext gpu, bool build)
    {
        var start = _drawnCount;
        var checkedBefore = _checked;
        var rebuiltBefore = _rebuilt;
        if (IsDrawn(ref root, height, out var rootGraphic, out var rootMatrix, out _)
            && !Visit(rootGraphic, ref root, in rootMatrix, 1f, null, build, _layerContent))
        {
            return false;
        }
        for (var k = first; k < end; k++)
        {
            ref var node = ref items[indices[k]];
            if (IsDrawn(ref node, height, out var graphic, out var matrix, out var clip)
                && !Visit(graphic, ref node, in matrix, node.Alpha, InnerClip(ref root, ref node, clip), build, _layerContent))
            {
                return false;
            }
        }
        var outerClip = root.HasClip ? ToTarget(root.Clip, height) : (Rect?)null;
        if (!build)
        {
            var meshes = _drawn.AsSpan(checkedBefore, _checked - checkedBefore);
            return layer.Pictured && layer.Texture is { IsDisposed: false } texture && texture.IsOn(gpu) && layer.QuadShown && layer.QuadClip == outerClip
                && SameMeshes(layer.Drawn, meshes) && ImageRevisions(meshes, out var images) && images == layer.ImageRevisions;
        }
        if (!Settle(layer, _drawn.AsSpan(start, _drawnCount - start), _rebuilt != rebuiltBefore, gpu))
        {
            _list.Append(_layerContent);
            _layerContent.Clear();
            return true;
        }
        _layerContent.Clear();
        ShowQuad(layer, outerClip);
        _list.Append(layer.Quad);
        return true;
    }

    /// <summary>
    /// Whether the layer's picture shows what its subtree draws now (<paramref name="meshes"/>), making the picture
    /// where the subtree has been still for the layer's wait. What the subtree shows of a render texture changes when
    /// the texture is drawn into, without its triangles changing; a subtree with a command that draws itself is never
    /// pictured, as nothing tells what it shows.
    /// </summary>
    private bool Settle(CachedLayer layer, ReadOnlySpan<GraphicMesh?> meshes, bool rebuilt, GpuContext gpu)
    {
        var live = !ImageRevisions(meshes, out var images);
        if (rebuilt || live || images != layer.ImageRevisions || !SameMeshes(layer.Drawn, meshes) || !AllKept(meshes))
        {
            layer.ImageRevisions = images;
            layer.Changed(Frame);
            layer.Drawn.Clear();
            foreach (var mesh in meshes)
            {
                layer.Drawn.Add(mesh!);
            }
        }
        else if (!layer.Pictured)
        {
            layer.StillFor++;
        }
        if (live)
        {
            return false;
        }
        if (layer.Pictured && layer.Texture is { IsDisposed: false } texture && texture.IsOn(gpu))
        {
            return true;
        }
        // A picture is drawn into a render texture of its own, which cannot be while another one is drawn into.
        if (layer.StillFor < layer.Wait || RenderTexture.IsDrawingAny)
        {
            return false;
        }
        Render(layer, meshes, gpu);
        layer.QuadShown = false;
        layer.Pictured = layer.Texture != null;
        layer.PicturedFrame = Frame;
        return layer.Pictured;
    }

    /// <summary>
    /// The sum of the revisions of the render textures the meshes show, which grows whenever one of them is drawn
    /// into; false where a command draws itself.
    /// </summary>
    private static bool ImageRevisions(ReadOnlySpan<GraphicMesh?> meshes, out long revisions)
    {
        revisions = 0;
        foreach (var mesh in meshes)
        {
            foreach (var command in mesh!.List.Commands)
            {
                if (command.Custom != null)
                {
                    return false;
                }
                if (command.Texture is RenderTexture texture)
                {
                    revisions += texture.Revision;
                }
            }
        }
        return true;
    }

    private static void ShowQuad(CachedLayer layer, Rect? clip)
    {
        if (layer.QuadShown && layer.QuadClip == clip)
        {
            return;
        }
        var quad = layer.Quad;
        quad.Clear();
        quad.Clip = clip;
        quad.Blend = DrawBlend.Premultiplied;
        var identity = Matrix4x4.Identity;
        quad.AddQuad(in identity, layer.Origin, layer.Origin + new Vector2(layer.Texture!.Width, layer.Texture.Height), Color.White,
            layer.Texture, 0f, 0f, 1f, 1f);
        layer.QuadShown = true;
        layer.QuadClip = clip;
    }

    private static bool SameMeshes(List<GraphicMesh> kept, ReadOnlySpan<GraphicMesh?> meshes)
    {
        if (kept.Count != meshes.Length)
        {
            return false;
        }
        for (var i = 0; i < kept.Count; i++)
        {
            if (kept[i] != meshes[i])
            {
                return false;
            }
        }
        return true;
    }

    // A mesh that failed to draw is not kept; the layer tries again next frame rather than keep a picture without it.
    private static bool AllKept(ReadOnlySpan<GraphicMesh?> meshes)
    {
        foreach (var mesh in meshes)
        {
            if (!mesh!.IsKept)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Draws the layer's inner triangles into a picture sized to their bounds.</summary>
    private void Render(CachedLayer layer, ReadOnlySpan<GraphicMesh?> meshes, GpuContext gpu)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        var vertices = 0;
        foreach (var mesh in meshes)
        {
            foreach (var vertex in mesh!.List.Vertices)
            {
                min = Vector2.Min(min, new Vector2(vertex.Position.X, vertex.Position.Y));
                max = Vector2.Max(max, new Vector2(vertex.Position.X, vertex.Position.Y));
            }
            vertices += mesh.List.VertexCount;
        }
        // What lies off the target never shows: a part that waits out of sight (a menu above the screen, to slide
        // down when opened) would otherwise make the picture many times the size of what it shows. The subtree moving
        // it into sight changes its triangles, and so makes the picture again.
        min = Vector2.Max(min, Vector2.Zero);
        max = Vector2.Min(max, _target);
        if (vertices > 0 && (min.X > max.X || min.Y > max.Y))
        {
            // All of it out of sight: a picture of nothing, kept like any other.
            min = max = Vector2.Zero;
        }
        // A pixel of margin all round, so that edges the filter softens are not cut; whole pixels, so the texture's
        // texels land on the screen's.
        var origin = new Vector2(MathF.Floor(min.X) - 1f, MathF.Floor(min.Y) - 1f);
        var width = (int)MathF.Ceiling(max.X) + 1 - (int)origin.X;
        var height = (int)MathF.Ceiling(max.Y) + 1 - (int)origin.Y;
        if (vertices == 0 || width <= 0 || height <= 0 || width > MAX_LAYER_SIZE || height > MAX_LAYER_SIZE)
        {
            layer.Texture?.Dispose();
            layer.Texture = null;
            return;
        }
        var moved = _moved;
        moved.Clear();
        foreach (var mesh in meshes)
        {
            moved.Append(mesh!.List, -origin);
        }
        // Software GL samples a texture that is also a render target at a cost on every frame it is drawn, so the
        // picture is read back once into a plain texture, the right way up, and the render texture let go.
        // One render texture object serves every picture, its GPU side made at the picture's size and let go after.
        var target = _pictureTarget ??= new RenderTexture(width, height);
        target.Resize(width, height);
        RaylibImage picture;
        try
        {
            using (target.BeginDrawing())
            {
                target.Clear(Color.Blank);
                DrawListRenderer.Submit(moved, gpu, flat: true);
            }
            picture = Raylib.LoadImageFromTexture(target.Target.Texture);
        }
        finally
        {
            target.Release();
        }
        Raylib.ImageFlipVertical(ref picture);
        moved.Clear();
        // Only what shows is kept: a dialog's picture is its card, not the clear screen round it, and every texel of
        // the quad costs a software GL as much as a seen one.
        var shown = Raylib.GetImageAlphaBorder(picture, 0f);
        if (shown.Width <= 0f || shown.Height <= 0f)
        {
            // Nothing shows: a clear pixel is kept, so that the layer does not draw its subtree again every frame.
            shown = new Rectangle(0f, 0f, 1f, 1f);
        }
        if ((int)shown.Width < width || (int)shown.Height < height)
        {
            Raylib.ImageCrop(ref picture, shown);
            origin += new Vector2(shown.X, shown.Y);
        }
        // The GPU's copy is all that is kept; should the window's context go, the layer draws its subtree again
        // before the blank stand-in could be shown (see IsOn). The layer's texture object takes each new picture, so that
        // a picture made again (a countdown's, a dialog's steps) allocates nothing.
        if (layer.Texture is { IsDisposed: false } kept)
        {
            kept.Replace(picture);
        }
        else
        {
            layer.Texture = ImageTexture.OnGpu(picture);
        }
        layer.Origin = origin;
        layer.Renders++;
    }

    /// <summary>Whether a node draws, and then its graphic, its matrix to target pixels (from the top) and its clip there.</summary>
    private static bool IsDrawn(ref UiNode node, float height, [NotNullWhen(true)] out Graphic? graphic, out Matrix4x4 matrix, out Rect? clip)
    {
        graphic = node.Rect.Graphic;
        matrix = default;
        clip = null;
        if (graphic is not { IsActiveAndEnabled: true } || node.Alpha <= 0f)
        {
            return false;
        }
        if (node.HasClip)
        {
            if (node.Clip.Width <= 0f || node.Clip.Height <= 0f)
            {
                return false;
            }
            clip = ToTarget(node.Clip, height);
        }
        matrix = node.World;
        matrix.M12 = -matrix.M12;
        matrix.M22 = -matrix.M22;
        matrix.M32 = -matrix.M32;
        matrix.M42 = height - matrix.M42;
        return true;
    }

    // Screen rectangles are y up from the bottom; target pixels run down from the top.
    private static Rect ToTarget(Rect screen, float height) => new(screen.X, height - screen.YMax, screen.Width, screen.Height);
}
