using System.Numerics;
using System.Runtime.CompilerServices;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Objects;

namespace Host.Ui;

/// <summary>
/// The UI of one loop. At the start of every frame (after input) it lays out every enabled root canvas and delivers
/// the fingers' presses, releases, clicks and drags to the topmost object that takes them; in the desktop host's draw
/// phase it lays out again and draws the canvases over the cameras, in sorting order. Drawing goes into a
/// <see cref="DrawList"/>, which the desktop host hands to the GPU; a headless host can build it too.
/// </summary>
public sealed class UiSystem : IInputPoller, IFrameDrawer
{
    public const int DRAW_ORDER = 1000;

    /// <summary>The face used when a label names none, under the shipped data path.</summary>
    public const string DEFAULT_FONT_FILE = "Fonts/DejaVuSans.ttf";

    /// <summary>Pixels a finger must move before a press becomes a drag.</summary>
    public const float DEFAULT_DRAG_THRESHOLD = 10f;

    private const int SETTLING_PASSES = 2;

    private static readonly ConditionalWeakTable<MainLoop, UiSystem> SYSTEMS = new();
    private static readonly Dictionary<string, FontFace> FONTS = new(StringComparer.Ordinal);

    private static readonly Action<IPointerDownHandler, PointerEventData> DOWN = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> UP = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> CLICK = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> BEGIN_DRAG = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> DRAG = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> END_DRAG = static (h, e) => h.OnEndDrag(e);

    private readonly IHostLog _log;
    private readonly string _shippedDataPath;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _roots = new();
    private readonly UiNodeList _nodes = new();
    private readonly UiNodeList _scratch = new();
    private readonly List<UiBatch> _batches = new();
    private readonly List<UiBatch> _sorted = new();
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly Dictionary<int, bool> _overUi = new();
    private readonly DrawList _drawList = new();
    private readonly object _owner;
    private readonly UiPainter _painter;
    private GpuContext? _preparedGpu;
    private RectTransform?[] _laidOutRects = new RectTransform?[256];
    private int[] _laidOutParents = new int[256];
    private int _laidOutCount;
    private FontFace? _defaultFont;
    private int _batchCount;
    private double _now;

    public UiSystem(Display display, InputSystem input, IHostLog log, string shippedDataPath)
    {
        Display = display;
        Input = input;
        _log = log;
        _shippedDataPath = shippedDataPath;
        _owner = this;
        _painter = new UiPainter(_drawList, log);
    }

    private UiSystem(MainLoop loop)
        : this(Display.Of(loop), InputSystem.Of(loop), loop.Log, loop.Application.ShippedDataPath)
    {
        _owner = loop;
    }

    public Display Display { get; }

    public InputSystem Input { get; }

    public int DrawOrder => DRAW_ORDER;

    public float DragThreshold { get; set; } = DEFAULT_DRAG_THRESHOLD;

    /// <summary>The control last pressed (null after a press on nothing that selects).</summary>
    public GameObject? SelectedObject { get; set; }

    /// <summary>The enabled canvases, root and nested.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>What the last <see cref="BuildDrawList"/> (or draw) produced.</summary>
    public DrawList DrawList => _drawList;

    /// <summary>The face labels use when they name none: the shipped face, or a stand-in that draws nothing when it is missing.</summary>
    public FontFace DefaultFont => _defaultFont ??= LoadDefaultFont();

    /// <summary>The UI of a loop, made (and hooked into the loop) the first time it is asked for.</summary>
    public static UiSystem Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return SYSTEMS.TryGetValue(loop, out var system) ? system : Attach(loop);
    }

    // Apart from Of, so that its closure is not made on every lookup.
    private static UiSystem Attach(MainLoop loop)
    {
        var system = new UiSystem(loop);
        SYSTEMS.Add(loop, system);
        loop.AddInputPoller(system);
        loop.AddDrawer(system);
        loop.Quitting += () => GpuContext.ReleaseOwnedBy(loop);
        return system;
    }

    /// <summary>Lays out every canvas now (as the start of a frame does).</summary>
    public void UpdateCanvases() => Prepare();

    /// <summary>Runs layout at once for the subtree of <paramref name="root"/>.</summary>
    public void RebuildLayout(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Refresh();
        _scratch.Clear();
        _scratch.Collect(root, -1);
        if (_scratch.LayoutCount > 0)
        {
            RunLayout(_scratch.Items, 0, _scratch.Count);
        }
        _scratch.Clear();
    }

    /// <summary>The topmost object under a screen point that takes the pointer, as of the last layout; null for none.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        for (var b = _sorted.Count - 1; b >= 0; b--)
        {
            var nodes = _sorted[b].Nodes;
            for (var k = nodes.Count - 1; k >= 0; k--)
            {
                if (Hits(nodes[k], screenPoint))
                {
                    return _nodes.Items[nodes[k]].Rect.GameObject;
                }
            }
        }
        return null;
    }

    /// <summary>Every object under a screen point that takes the pointer, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<GameObject> results)
    {
        for (var b = _sorted.Count - 1; b >= 0; b--)
        {
            var nodes = _sorted[b].Nodes;
            for (var k = nodes.Count - 1; k >= 0; k--)
            {
                if (Hits(nodes[k], screenPoint))
                {
                    results.Add(_nodes.Items[nodes[k]].Rect.GameObject);
                }
            }
        }
    }

    /// <summary>True when the finger is down this frame over UI that takes the pointer.</summary>
    public bool IsPointerOverUi(int fingerId = 0)
    {
        if (_overUi.TryGetValue(fingerId, out var over))
        {
            return over;
        }
        over = Input.TryGetTouch(fingerId, out var touch) && Raycast(touch.Position) != null;
        _overUi[fingerId] = over;
        return over;
    }

    /// <summary>Lays out and builds the frame's triangles without drawing them (cached layers as their subtrees).</summary>
    public DrawList BuildDrawList()
    {
        Prepare();
        _painter.Paint(_nodes, _sorted, Display.Width, Display.Height, null);
        return _drawList;
    }

    void IInputPoller.Poll(HostTime time)
    {
        _now = time.UnscaledTime;
        _painter.Frame = time.FrameCount;
        _overUi.Clear();
        Prepare();
        Dispatch();
    }

    void IFrameDrawer.Draw(HostTime time)
    {
        var gpu = GpuContext.Require(_owner);
        if (_preparedGpu != gpu)
        {
            // The face's atlas goes up, and the GL's pipelines for text, layers and blends are made, with the first
            // frame rather than with whatever first shows them later (a title mid-intro, the first dialog).
            _preparedGpu = gpu;
            DefaultFont.Atlas?.Bind(gpu);
            gpu.Renderer.Prime(gpu, DefaultFont.Atlas);
        }
        Prepare();
        _painter.Paint(_nodes, _sorted, Display.Width, Display.Height, gpu);
        if (_drawList.CommandCount == 0)
        {
            return;
        }
        DrawListRenderer.Submit(_drawList, gpu, flat: true);
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private FontFace LoadDefaultFont()
    {
        var path = Path.GetFullPath(Path.Combine(_shippedDataPath, DEFAULT_FONT_FILE));
        lock (FONTS)
        {
            if (FONTS.TryGetValue(path, out var cached))
            {
                return cached;
            }
            try
            {
                var face = FontFace.Load(path);
                FONTS[path] = face;
                return face;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                _log.Error($"UiSystem: the font \"{path}\" could not be loaded ({exception.Message}); text is laid out but not drawn.");
                return FontFace.CreateStandIn();
            }
        }
    }

    private void Prepare()
    {
        _nodes.Clear();
        for (var i = 0; i < _batchCount; i++)
        {
            _batches[i].Nodes.Clear();
            _batches[i].Canvas = null;
        }
        _batchCount = 0;
        _sorted.Clear();
        _roots.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                _roots.Add(canvas);
            }
        }
        foreach (var root in _roots)
        {
            root.DriveRoot();
            var start = _nodes.Count;
            _nodes.Collect(root.RectTransform, -1);
            LayOutWhatChanged(start, _nodes.Count);
        }
        FinalPass();
        _sorted.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence));
        KeepLaidOut();
    }

    /// <summary>
    /// Lays out, in the nodes of one root canvas, the subtrees where something the layout reads changed since the last
    /// pass: from the changed node up through the parents whose layout depends on their children's sizes (groups and
    /// fitters). A canvas whose tree changed shape is laid out whole. A subtree laid out for a change is laid out again
    /// in the two passes after, as a safety net for layouts that need a second pass to settle (nested fitters).
    /// </summary>
    private void LayOutWhatChanged(int start, int end)
    {
        var items = _nodes.Items;
        if (!SameShapeAsLaidOut(start, end))
        {
            RunLayout(items, start, end);
            items[start].Rect.SettlePasses = SETTLING_PASSES;
            return;
        }
        for (var i = start; i < end;)
        {
            var rect = items[i].Rect;
            var changed = rect.ChangedSinceLaidOut();
            if (!changed && rect.SettlePasses == 0)
            {
                i++;
                continue;
            }
            var root = changed ? LayoutRoot(items, i, start) : i;
            RunLayout(items, root, items[root].End);
            var rootRect = items[root].Rect;
            rootRect.SettlePasses = changed ? SETTLING_PASSES : rootRect.SettlePasses - 1;
            i = Math.Max(i + 1, items[root].End);
        }
    }

    private bool SameShapeAsLaidOut(int start, int end)
    {
        if (end > _laidOutCount)
        {
            return false;
        }
        var items = _nodes.Items;
        for (var i = start; i < end; i++)
        {
            if (_laidOutRects[i] != items[i].Rect || _laidOutParents[i] != items[i].Parent)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The highest ancestor whose layout a change at <paramref name="index"/> can reach: up through groups and fitters.</summary>
    private static int LayoutRoot(UiNode[] items, int index, int start)
    {
        var root = index;
        while (items[root].Parent >= start && SizesFromChildren(items[items[root].Parent].Rect))
        {
            root = items[root].Parent;
        }
        return root;
    }

    private static bool SizesFromChildren(RectTransform rect) =>
        rect.LayoutGroup is { IsActiveAndEnabled: true } || rect.Fitter is { IsActiveAndEnabled: true };

    private void KeepLaidOut()
    {
        var items = _nodes.Items;
        var count = _nodes.Count;
        if (_laidOutRects.Length < count)
        {
            Array.Resize(ref _laidOutRects, Math.Max(count, _laidOutRects.Length * 2));
            Array.Resize(ref _laidOutParents, _laidOutRects.Length);
        }
        for (var i = 0; i < count; i++)
        {
            items[i].Rect.KeepLaidOut();
            _laidOutRects[i] = items[i].Rect;
            _laidOutParents[i] = items[i].Parent;
        }
        Array.Clear(_laidOutRects, count, _laidOutCount > count ? _laidOutCount - count : 0);
        _laidOutCount = count;
    }

    private static void RunLayout(UiNode[] items, int start, int end)
    {
        RecomputeAll(items, start, end);
        CalculateInputs(items, start, end, horizontal: true);
        SetLayouts(items, start, end, horizontal: true);
        CalculateInputs(items, start, end, horizontal: false);
        SetLayouts(items, start, end, horizontal: false);
    }

    // Children before parents: a group's sizes come from its children's.
    private static void CalculateInputs(UiNode[] items, int start, int end, bool horizontal)
    {
        for (var i = end - 1; i >= start; i--)
        {
            var elements = items[i].Rect.LayoutElements;
            if (elements == null)
            {
                continue;
            }
            for (var e = 0; e < elements.Count; e++)
            {
                if (elements[e] is not Component { IsActiveAndEnabled: true })
                {
                    continue;
                }
                if (horizontal)
                {
                    elements[e].CalculateLayoutInputHorizontal();
                }
                else
                {
                    elements[e].CalculateLayoutInputVertical();
                }
            }
        }
    }

    // Parents before children: a rectangle is final before its children are placed in it.
    private static void SetLayouts(UiNode[] items, int start, int end, bool horizontal)
    {
        for (var i = start; i < end; i++)
        {
            var rect = items[i].Rect;
            Recompute(items, i);
            if (rect.Fitter is { IsActiveAndEnabled: true } fitter)
            {
                if (horizontal)
                {
                    fitter.SetLayoutHorizontal();
                }
                else
                {
                    fitter.SetLayoutVertical();
                }
            }
            if (rect.LayoutGroup is { IsActiveAndEnabled: true } group)
            {
                if (horizontal)
                {
                    group.SetLayoutHorizontal();
                }
                else
                {
                    group.SetLayoutVertical();
                }
            }
        }
    }

    private static void RecomputeAll(UiNode[] items, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            Recompute(items, i);
        }
    }

    private static void Recompute(UiNode[] items, int index)
    {
        var parent = items[index].Parent;
        if (parent >= 0)
        {
            items[index].Rect.Recompute(items[parent].Rect.CachedRect);
        }
    }

    private void FinalPass()
    {
        var items = _nodes.Items;
        var sequence = 0;
        for (var i = 0; i < _nodes.Count; i++)
        {
            ref var node = ref items[i];
            var rect = node.Rect;
            if (node.Parent < 0)
            {
                node.World = rect.Transform.LocalMatrix;
                node.Alpha = 1f;
                node.Interactable = true;
                node.BlocksRaycasts = true;
                node.HasClip = false;
                node.Batch = NewBatch(rect.Canvas, rect.Canvas?.SortingOrder ?? 0, sequence++);
            }
            else
            {
                ref var parent = ref items[node.Parent];
                rect.Recompute(parent.Rect.CachedRect);
                node.World = Compose(rect.Transform, in parent.World);
                node.Alpha = parent.Alpha;
                node.Interactable = parent.Interactable;
                node.BlocksRaycasts = parent.BlocksRaycasts;
                node.HasClip = parent.HasChildClip;
                node.Clip = parent.ChildClip;
                node.Batch = parent.Batch;
                if (rect.Canvas is { IsActiveAndEnabled: true, OverrideSorting: true } canvas)
                {
                    node.Batch = NewBatch(canvas, canvas.SortingOrder, sequence++);
                }
            }
            if (rect.Group is { IsActiveAndEnabled: true } group)
            {
                if (group.IgnoreParentGroups)
                {
                    node.Alpha = group.Alpha;
                    node.Interactable = group.Interactable;
                    node.BlocksRaycasts = group.BlocksRaycasts;
                }
                else
                {
                    node.Alpha *= group.Alpha;
                    node.Interactable &= group.Interactable;
                    node.BlocksRaycasts &= group.BlocksRaycasts;
                }
            }
            node.HasChildClip = node.HasClip;
            node.ChildClip = node.Clip;
            if (rect.Mask is { IsActiveAndEnabled: true })
            {
                var bounds = WorldBounds(in node.World, rect.CachedRect);
                node.ChildClip = node.HasClip ? Rect.Intersect(node.Clip, bounds) : bounds;
                node.HasChildClip = true;
            }
            _batches[node.Batch].Nodes.Add(i);
            if (rect.Selectable is { IsActiveAndEnabled: true } selectable)
            {
                selectable.UpdateVisualState(node.Interactable);
            }
        }
    }

    private int NewBatch(Canvas? canvas, int sortingOrder, int sequence)
    {
        if (_batchCount == _batches.Count)
        {
            _batches.Add(new UiBatch());
        }
        var batch = _batches[_batchCount];
        batch.Canvas = canvas;
        batch.SortingOrder = sortingOrder;
        batch.Sequence = sequence;
        _sorted.Add(batch);
        return _batchCount++;
    }

    /// <summary>
    /// Makes the pictures due of the cached layers on canvases <paramref name="camera"/> draws; called as the camera
    /// starts its frame, before it binds its target, since a picture is drawn into a render texture of its own.
    /// </summary>
    internal void SettleCameraLayers(Camera camera, GpuContext gpu)
    {
        foreach (var batch in _sorted)
        {
            if (batch.Canvas?.DrawingCamera == camera)
            {
                _painter.SettleLayers(_nodes, batch, Display.Width, Display.Height, gpu);
            }
        }
    }

    /// <summary>
    /// The triangles of every canvas batch that <paramref name="camera"/> draws, one list each (made as needed), with
    /// their sorting orders and plane distances; gives how many.
    /// </summary>
    internal int BuildCameraCanvases(Camera camera, List<DrawList> lists, List<int> orders, List<float> depths)
    {
        orders.Clear();
        depths.Clear();
        var count = 0;
        foreach (var batch in _sorted)
        {
            if (batch.Canvas?.DrawingCamera != camera)
            {
                continue;
            }
            if (count == lists.Count)
            {
                lists.Add(new DrawList());
            }
            var list = lists[count++];
            list.Clear();
            _painter.PaintBatch(_nodes, batch, Display.Height, list);
            orders.Add(batch.SortingOrder);
            depths.Add(batch.Canvas!.RootCanvas.PlaneDistance);
        }
        return count;
    }

    private bool Hits(int index, Vector2 screenPoint)
    {
        ref var node = ref _nodes.Items[index];
        var graphic = node.Rect.Graphic;
        if (graphic is not { IsActiveAndEnabled: true, RaycastTarget: true } || !node.BlocksRaycasts || node.Rect.IsDestroyed)
        {
            return false;
        }
        if (node.HasClip && !node.Clip.Contains(screenPoint))
        {
            return false;
        }
        if (!Matrix4x4.Invert(node.World, out var inverse))
        {
            return false;
        }
        var local3 = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        var local = new Vector2(local3.X, local3.Y);
        if (!node.Rect.CachedRect.Contains(local) || !graphic.HitsLocalPoint(local))
        {
            return false;
        }
        for (var i = index; i >= 0; i = _nodes.Items[i].Parent)
        {
            var filters = _nodes.Items[i].Rect.RaycastFilters;
            if (filters == null)
            {
                continue;
            }
            foreach (var filter in filters)
            {
                if (filter is Component { IsActiveAndEnabled: true } && !filter.IsRaycastLocationValid(screenPoint))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private void Dispatch()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (!_pointers.TryGetValue(touch.FingerId, out var data))
            {
                data = new PointerEventData(touch.FingerId);
                _pointers[touch.FingerId] = data;
            }
            data.Position = touch.Position;
            data.Delta = touch.Delta;
            switch (touch.Phase)
            {
                case PointerPhase.Began:
                    Press(data);
                    break;
                case PointerPhase.Moved:
                case PointerPhase.Stationary:
                    Move(data);
                    break;
                case PointerPhase.Ended:
                    Release(data, true);
                    break;
                case PointerPhase.Canceled:
                    Release(data, false);
                    break;
            }
        }
    }

    private void Press(PointerEventData data)
    {
        data.Reset();
        data.PressPosition = data.Position;
        data.PressTime = _now;
        var hit = Raycast(data.Position);
        data.PointerCurrentRaycast = hit;
        data.RawPointerPress = hit;
        data.EligibleForClick = true;
        var pressed = Execute(GetHandler<IPointerDownHandler>(hit), data, DOWN) ?? GetHandler<IPointerClickHandler>(hit);
        data.PointerPress = pressed;
        data.PointerDrag = GetHandler<IDragHandler>(hit);
        if (pressed == null || pressed.GetComponent<Selectable>() == null)
        {
            SelectedObject = null;
        }
    }

    private void Move(PointerEventData data)
    {
        data.PointerCurrentRaycast = Raycast(data.Position);
        if (data.PointerDrag == null || data.Delta == Vector2.Zero)
        {
            return;
        }
        if (!data.IsDragging && (data.Position - data.PressPosition).Length() >= DragThreshold)
        {
            Execute(data.PointerDrag, data, BEGIN_DRAG);
            data.IsDragging = true;
        }
        if (!data.IsDragging)
        {
            return;
        }
        if (data.PointerPress != data.PointerDrag)
        {
            // A press that became a drag of something else is no longer a press.
            Execute(data.PointerPress, data, UP);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        Execute(data.PointerDrag, data, DRAG);
    }

    private void Release(PointerEventData data, bool mayClick)
    {
        var hit = Raycast(data.Position);
        data.PointerCurrentRaycast = hit;
        Execute(data.PointerPress, data, UP);
        var clickHandler = GetHandler<IPointerClickHandler>(hit);
        if (mayClick && data.PointerPress != null && data.PointerPress == clickHandler && data.EligibleForClick)
        {
            Execute(data.PointerPress, data, CLICK);
        }
        if (data.PointerDrag != null && data.IsDragging)
        {
            Execute(data.PointerDrag, data, END_DRAG);
        }
        data.Reset();
    }

    /// <summary>Calls every enabled <typeparamref name="T"/> on the object; gives the object when there was one.</summary>
    private GameObject? Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || target.IsDestroyed)
        {
            return null;
        }
        var handled = false;
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled)
            {
                continue;
            }
            handled = true;
            try
            {
                call(handler, data);
            }
            catch (Exception exception)
            {
                _log.Error($"UiSystem: {components[i].GetType().Name} on \"{target.Name}\" failed to handle the pointer");
                _log.Exception(exception);
            }
        }
        return handled ? target : null;
    }

    /// <summary>The object itself or its nearest ancestor with an enabled <typeparamref name="T"/>.</summary>
    private static GameObject? GetHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }
        return null;
    }

    private static Matrix4x4 Compose(Transform transform, in Matrix4x4 parent)
    {
        var position = transform.LocalPosition;
        if (transform.LocalRotation.IsIdentity && transform.LocalScale == Vector3.One)
        {
            var m = parent;
            m.M41 = position.X * parent.M11 + position.Y * parent.M21 + position.Z * parent.M31 + parent.M41;
            m.M42 = position.X * parent.M12 + position.Y * parent.M22 + position.Z * parent.M32 + parent.M42;
            m.M43 = position.X * parent.M13 + position.Y * parent.M23 + position.Z * parent.M33 + parent.M43;
            return m;
        }
        return transform.LocalMatrix * parent;
    }

    private static Rect WorldBounds(in Matrix4x4 world, Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        corners[0] = Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0), world);
        corners[1] = Vector3.Transform(new Vector3(rect.XMin, rect.YMax, 0), world);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0), world);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.YMin, 0), world);
        return RectTransform.Bounds(corners);
    }
}
