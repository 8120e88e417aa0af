using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using SharedModel.Logging;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// The UI stack's full-screen dimmer: it darkens everything below the on-top screens and leaves chosen spots open,
/// rectangles whose pointer input reaches what lies beneath (board cells), corner pieces joining neighbouring cells'
/// holes, a tilted hole over a hub subgrid, and whole UI elements lifted above it. It is also its graphic's hit-test
/// filter: its input mode decides which pointers it catches.
/// </summary>
public sealed class UiDimmer : UiBehaviour, IRaycastFilter
{
    public const float CUTOUT_POSITION_Y_TOP_OFFSET = -2.5f;
    public const float CUTOUT_POSITION_Y_BOTTOM_OFFSET = -2.5f;
    public const string CANNOT_CONVERT_ERROR = "Can not convert screen point to rect";

    private static readonly Vector2 Center = new(0.5f, 0.5f);

    private readonly List<UiElementDimming> _uiElementDimmings = new();
    private ILogger? _logger;
    private Canvas? _canvas;
    private Camera? _uiCamera;

    public event Action? OnClick;

    /// <summary>The parent of every cut-out piece; it covers the dimmer exactly.</summary>
    public RectTransform? CutoutContainer { get; set; }

    public GameObjectTemplate? CutoutTemplate { get; set; }

    public GameObjectTemplate? CutoutCornerTemplate { get; set; }

    public GameObjectTemplate? CutoutTiltedTemplate { get; set; }

    /// <summary>The dimmer's full-screen button, whose clicks the dimmer passes on by its mode.</summary>
    public Button? Button { get; set; }

    public UiDimmerInputBlockMode InputBlockMode { get; private set; } = UiDimmerInputBlockMode.DimmedArea;

    public Camera? UiCamera => _uiCamera;

    public void Construct(ILoggerFactory loggerFactory) => _logger = loggerFactory.Create<UiDimmer>();

    public void SetUiCamera(Camera? camera) => _uiCamera = camera;

    public IReadOnlyList<UiElementDimming> GetUiElementDimmings() => _uiElementDimmings;

    /// <summary>Shows the dimmer in <paramref name="mode"/>; clearing first (which resets the mode) never overrides the mode given.</summary>
    public void Show(UiDimmerInputBlockMode mode, bool clearCutouts)
    {
        if (clearCutouts)
        {
            Clear();
        }
        InputBlockMode = mode;
        GameObject.SetActive(true);
        if (Canvas is { } canvas)
        {
            canvas.OverrideSorting = true;
        }
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        Clear();
    }

    /// <summary>Lifts an element above the dimmer, which then catches every other pointer.</summary>
    public void AddUiElementCutout(RectTransform uiElement, bool shouldBlockInput)
    {
        ArgumentNullException.ThrowIfNull(uiElement);
        _uiElementDimmings.Add(new UiElementDimming(uiElement, Canvas?.SortingOrder ?? 0, shouldBlockInput));
        InputBlockMode = UiDimmerInputBlockMode.All;
    }

    /// <summary>A rectangular hole over {x, y, width, height} of the UI camera's world.</summary>
    public void AddRectCutout(Rect rect)
    {
        var piece = PlaceRect(rect, CutoutTemplate);
        if (piece != null)
        {
            Shift(piece);
        }
    }

    /// <summary>Corner pieces over a rectangle given as for <see cref="AddRectCutout"/>, each turned to its corner.</summary>
    public void AddRectCutoutCorner(Rect rect, IReadOnlyList<DimmerCorner> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        foreach (var corner in corners)
        {
            var piece = PlaceRect(rect, CutoutCornerTemplate);
            if (piece == null)
            {
                continue;
            }
            Shift(piece);
            var position = piece.Transform.Position;
            var size = piece.Rect.Size;
            switch (corner)
            {
                case DimmerCorner.TopLeft:
                    piece.Transform.LocalRotation = Quaternion.Identity;
                    break;
                case DimmerCorner.TopRight:
                    TurnQuarter(piece, 270f, position, size);
                    break;
                case DimmerCorner.BottomLeft:
                    TurnQuarter(piece, 90f, position, size);
                    break;
                case DimmerCorner.BottomRight:
                    piece.Transform.LocalRotation = HostMath.Euler(0f, 0f, 180f);
                    break;
            }
        }
    }

    /// <summary>The tilted hole over a hub subgrid, placed at a world position as its template is.</summary>
    public void AddCustomSubgridElementCutout(Vector3 position)
    {
        if (CutoutContainer is not { } container || CutoutTiltedTemplate is not { } template)
        {
            return;
        }
        GameObject.Instantiate(template, container.Transform).Transform.Position = position;
    }

    // The UI's world is the screen's pixels whichever camera draws the canvas, so a piece tests the point as it is.
    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        switch (InputBlockMode)
        {
            case UiDimmerInputBlockMode.Nothing:
                return false;
            case UiDimmerInputBlockMode.DimmedArea:
                if (CutoutContainer is not { } container)
                {
                    return true;
                }
                var transform = container.Transform;
                for (var i = 0; i < transform.ChildCount; i++)
                {
                    var piece = transform.GetChild(i).GameObject;
                    if (piece.ActiveInHierarchy && piece.GetComponent<RectTransform>() is { } rect && rect.ContainsScreenPoint(screenPoint))
                    {
                        return false;
                    }
                }
                return true;
            default:
                return true;
        }
    }

    protected override void OnAwake()
    {
        _canvas = GetComponent<Canvas>();
        if (Button != null)
        {
            Button.Clicked += OnButtonClicked;
        }
    }

    protected override void OnDestroying()
    {
        if (Button != null)
        {
            Button.Clicked -= OnButtonClicked;
        }
    }

    // The dimmer starts switched off, so it may not have woken when it is first asked for its canvas.
    private Canvas? Canvas => _canvas ??= GetComponent<Canvas>();

    private void OnButtonClicked()
    {
        if (InputBlockMode != UiDimmerInputBlockMode.DimmedAreaDisallowCancelClicks)
        {
            OnClick?.Invoke();
        }
    }

    private void Clear()
    {
        if (CutoutContainer is { } container)
        {
            // At once, so that pieces added right after a clearing are the only ones found.
            var transform = container.Transform;
            for (var i = transform.ChildCount - 1; i >= 0; i--)
            {
                transform.GetChild(i).GameObject.DestroyImmediate();
            }
        }
        foreach (var dimming in _uiElementDimmings)
        {
            dimming.RevertDimming();
        }
        _uiElementDimmings.Clear();
        InputBlockMode = UiDimmerInputBlockMode.DimmedArea;
    }

    // A piece stretched by its anchors over the rectangle, so that it covers it exactly whatever the dimmer's scale.
    private RectTransform? PlaceRect(Rect rect, GameObjectTemplate? template)
    {
        if (CutoutContainer is not { } container || template == null)
        {
            return null;
        }
        Span<Vector3> dimmer = stackalloc Vector3[4];
        RectTransform.GetWorldCorners(dimmer);
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new Vector2(rect.XMin, rect.YMin);
        corners[1] = new Vector2(rect.XMin, rect.YMax);
        corners[2] = new Vector2(rect.XMax, rect.YMax);
        corners[3] = new Vector2(rect.XMax, rect.YMin);
        var scale = new Vector2(dimmer[3].X - dimmer[0].X, dimmer[1].Y - dimmer[0].Y);
        for (var i = 0; i < 4; i++)
        {
            if (!TryProjectOntoDimmer(corners[i], out var world) || scale.X == 0f || scale.Y == 0f)
            {
                LogError(CANNOT_CONVERT_ERROR);
                return null;
            }
            corners[i] = (new Vector2(world.X, world.Y) - new Vector2(dimmer[0].X, dimmer[0].Y)) / scale;
        }
        var piece = RectTransform.Of(GameObject.Instantiate(template, container.Transform));
        piece.AnchorMin = corners[0];
        piece.AnchorMax = corners[2];
        piece.OffsetMin = Vector2.Zero;
        piece.OffsetMax = Vector2.Zero;
        return piece;
    }

    // Through the UI camera to the screen, then back onto the dimmer's plane.
    private bool TryProjectOntoDimmer(Vector2 point, out Vector3 world)
    {
        world = default;
        var screen = point;
        if (_uiCamera is { } camera)
        {
            var projected = camera.WorldToScreenPoint(new Vector3(point, 0f));
            if (!float.IsFinite(projected.X) || !float.IsFinite(projected.Y) || (!camera.Orthographic && projected.Z <= 0f))
            {
                return false;
            }
            screen = new Vector2(projected.X, projected.Y);
        }
        if (!RectTransform.ScreenPointToLocalPoint(screen, out var local))
        {
            return false;
        }
        world = Vector3.Transform(new Vector3(local, 0f), RectTransform.LocalToWorldMatrix);
        return true;
    }

    private static void Shift(RectTransform piece)
    {
        piece.OffsetMin += new Vector2(0f, CUTOUT_POSITION_Y_BOTTOM_OFFSET);
        piece.OffsetMax += new Vector2(0f, CUTOUT_POSITION_Y_TOP_OFFSET);
    }

    // A turn by a quarter swaps the piece's sides, so it leaves its stretch for a fixed size at its own place.
    private static void TurnQuarter(RectTransform piece, float degrees, Vector3 position, Vector2 size)
    {
        piece.Transform.LocalRotation = HostMath.Euler(0f, 0f, degrees);
        piece.AnchorMin = Center;
        piece.AnchorMax = Center;
        piece.SizeDelta = new Vector2(size.Y, size.X);
        piece.Transform.Position = position;
    }

    private void LogError(string message)
    {
        if (_logger != null)
        {
            _logger.Error(message);
        }
        else
        {
            Log.Error(nameof(UiDimmer) + ": " + message);
        }
    }
}
