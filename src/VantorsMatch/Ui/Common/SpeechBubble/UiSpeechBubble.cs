using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.SpeechBubble;

/// <summary>
/// A box of text with an arrow that points at a target: the arrow stands on the edge facing the target, slides along
/// it toward the target and stays inside the safe area. A tap elsewhere is reported to the owner.
/// </summary>
public sealed class UiSpeechBubble : Component
{
    public static readonly IReadOnlyDictionary<ArrowDirection, ArrowDirectionToTransformMapping> ARROW_DIRECTION_TO_TRANSFORM_MAP =
        new Dictionary<ArrowDirection, ArrowDirectionToTransformMapping>
        {
            [ArrowDirection.Up] = new(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0f, 1f)),
            [ArrowDirection.Down] = new(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, -1f)),
            [ArrowDirection.Left] = new(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(-1f, 0f)),
            [ArrowDirection.Right] = new(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f)),
        };

    private RectTransform? _arrowTarget;
    private bool _wasSelected;

    public event Action? OnDeselectedActiveBubble;

    public CanvasGroup? Group { get; set; }

    public Graphic? BubbleImage { get; set; }

    public RectTransform? Bubble { get; set; }

    public RectTransform? SafeArea { get; set; }

    public RectTransform? Content { get; set; }

    public RectTransform? Arrow { get; set; }

    public DrawnPicture? ArrowRenderer { get; set; }

    public int ArrowSize { get; set; } = 46;

    /// <summary>The arrow's picture keys by <see cref="ArrowDirection"/> value.</summary>
    public List<string> ArrowSprites { get; } =
        [PictureArt.BUBBLE_ARROWS + "0", PictureArt.BUBBLE_ARROWS + "1", PictureArt.BUBBLE_ARROWS + "2", PictureArt.BUBBLE_ARROWS + "3"];

    public bool IsVisible { get; private set; }

    public ArrowDirection Direction { get; private set; }

    public void Show()
    {
        if (Group == null)
        {
            return;
        }
        Group.Alpha = 1f;
        Group.Interactable = true;
        IsVisible = true;
    }

    public void Hide()
    {
        if (Group == null)
        {
            return;
        }
        Group.Alpha = 0f;
        Group.Interactable = false;
        IsVisible = false;
    }

    public void SetTarget(RectTransform? target)
    {
        _arrowTarget = target;
        RepositionArrow();
    }

    public RectTransform? GetContent() => Content;

    public void EnableImage(bool enabled)
    {
        if (BubbleImage != null)
        {
            BubbleImage.Enabled = enabled;
        }
    }

    /// <summary>The edge that faces a point at that offset from the bubble's centre (in world units), for a bubble of that size.</summary>
    public static ArrowDirection DirectionTowards(Vector2 offset, Vector2 bubbleSize)
    {
        var angle = MathF.Atan2(offset.Y / (bubbleSize.Y / 2f), offset.X / (bubbleSize.X / 2f)) * 180f / MathF.PI;
        angle = (angle + 360f) % 360f;
        if (float.IsNaN(angle))
        {
            return ArrowDirection.Down;
        }
        if (angle >= 315f || angle < 45f)
        {
            return ArrowDirection.Right;
        }
        if (angle >= 225f)
        {
            return ArrowDirection.Down;
        }
        return angle >= 135f ? ArrowDirection.Left : ArrowDirection.Up;
    }

    /// <summary>Puts the arrow on the edge facing the target, slid toward it and kept inside the safe area.</summary>
    public void RepositionArrow()
    {
        if (_arrowTarget == null || _arrowTarget.GameObject.IsDestroyed || Arrow == null || Bubble == null)
        {
            return;
        }
        Arrow.SizeDelta = new Vector2(ArrowSize, ArrowSize);
        var bubbleRect = Bubble.Rect;
        var targetWorld = _arrowTarget.Transform.Position;
        var offset = targetWorld - Bubble.Transform.Position;
        Direction = DirectionTowards(new Vector2(offset.X, offset.Y), bubbleRect.Size);
        if (ArrowRenderer != null && (int)Direction < ArrowSprites.Count)
        {
            ArrowRenderer.TrySetKey(ArrowSprites[(int)Direction]);
        }
        var mapping = ARROW_DIRECTION_TO_TRANSFORM_MAP[Direction];
        Arrow.AnchorMin = mapping.AnchorMin;
        Arrow.AnchorMax = mapping.AnchorMax;
        var position = ArrowSize * 0.5f * mapping.Position;
        // The target's place across from the arrow's anchor corner, in the bubble's units.
        var local = Bubble.Transform.InverseTransformPoint(targetWorld);
        var anchorX = bubbleRect.XMin + bubbleRect.Width * mapping.AnchorMin.X;
        var p = local.X - anchorX;
        var safe = SafeArea?.Rect.Size ?? bubbleRect.Size;
        switch (Direction)
        {
            case ArrowDirection.Up:
                position.X = Math.Clamp(p, -safe.X + ArrowSize, -ArrowSize);
                break;
            case ArrowDirection.Down:
                position.X = Math.Clamp(p, ArrowSize, safe.X - ArrowSize);
                break;
            case ArrowDirection.Left:
                position.Y = Math.Clamp(-p, -safe.Y + ArrowSize, -ArrowSize);
                break;
            default:
                position.Y = Math.Clamp(p, -safe.Y + ArrowSize, -ArrowSize);
                break;
        }
        Arrow.AnchoredPosition = position;
        UiSystem.Of(Loop).RebuildLayout(Bubble);
    }

    protected override void OnEnable()
    {
        UiSystem.Of(Loop).SelectedObject = GameObject;
        _wasSelected = true;
        RepositionArrow();
    }

    protected override void Update()
    {
        RepositionArrow();
        // A tap elsewhere takes the selection away from the bubble.
        if (IsVisible && UiSystem.Of(Loop).SelectedObject != GameObject && _wasSelected)
        {
            _wasSelected = false;
            OnDeselectedActiveBubble?.Invoke();
        }
        _wasSelected = UiSystem.Of(Loop).SelectedObject == GameObject;
    }
}
