using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Carousel;

/// <summary>
/// Pages side by side in a one-row grid, one dot each: a swipe moves one page, the content glides to it, the ends loop
/// round through a copy of the last page before the first and of the first after the last, and it pages on by itself
/// after a while without a touch. The content does not follow the finger.
/// </summary>
public sealed class UiCarousel : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly List<Image> _dotImages = new();
    private Vector2 _dragStartPos;
    private float _elapsedMovementLerpTime;
    private bool _isDragging;
    private float _itemWidth;
    private float _lastDragTime;
    private int _prevPage;
    private Vector2 _startPosition;
    private float _targetPosition;
    private float _timeWithoutInteraction;
    private int _resetPage;
    private TaskCompletionSource? _resetDone;

    public Color ActiveDotColor { get; set; } = new(255, 235, 4, 255);

    public Color InactiveDotColor { get; set; } = new(128, 128, 128, 255);

    public GameObjectTemplate? DotTemplate { get; set; }

    public RectTransform? DotsContainer { get; set; }

    public bool InfiniteLooping { get; set; } = true;

    public float SwipeLerpDuration { get; set; } = 0.5f;

    public float SwipeThreshold { get; set; } = 0.2f;

    public KeyframeCurve LerpAnimationCurve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    public GridLayoutGroup? GridLayoutGroup { get; set; }

    public bool IsAutoScrollEnabled { get; set; } = true;

    public float AutoScrollWaitDuration { get; set; } = 5f;

    public CanvasGroup? CanvasGroup { get; set; }

    public int CloneAtStartCount { get; set; } = 1;

    public IReadOnlyList<Image> DotImages => _dotImages;

    public RectTransform? ContentRectTransform { get; private set; }

    /// <summary>The current page; -1 while gliding onto the copy of the last page before the first.</summary>
    public int CurrentIndex { get; private set; }

    public int TotalPages { get; private set; }

    public bool IsSwipingToTargetPosition { get; private set; }

    public bool IsDragging => _isDragging;

    /// <summary>Builds the pages under the grid, with the two looping copies made from the first and the last template.</summary>
    public void Initialize(IReadOnlyList<GameObjectTemplate> pages)
    {
        ArgumentNullException.ThrowIfNull(pages);
        if (GridLayoutGroup == null)
        {
            return;
        }
        var grid = GridLayoutGroup.Transform;
        foreach (var page in pages)
        {
            GameObject.Instantiate(page, grid);
        }
        Measure();
        CreateDots();
        ColorDots(1f);
        if (pages.Count > 0)
        {
            GameObject.Instantiate(pages[0], grid).Transform.SetAsLastSibling();
            GameObject.Instantiate(pages[^1], grid).Transform.SetAsFirstSibling();
        }
        PlaceAtPage(0);
    }

    /// <summary>The pages with their copies: the first is the copy of the last page, the final one the copy of the first.</summary>
    public void InitializeDuplicatesIncluded(IReadOnlyList<GameObject> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (GridLayoutGroup == null || items.Count < 2)
        {
            return;
        }
        var grid = GridLayoutGroup.Transform;
        for (var i = 1; i < items.Count - 1; i++)
        {
            items[i].Transform.SetParent(grid, false);
        }
        Measure();
        CreateDots();
        items[0].Transform.SetParent(grid, false);
        items[0].Transform.SetAsFirstSibling();
        items[^1].Transform.SetParent(grid, false);
        items[^1].Transform.SetAsLastSibling();
        ColorDots(1f);
        PlaceAtPage(0);
    }

    public void ClearContent()
    {
        if (GridLayoutGroup != null)
        {
            var grid = GridLayoutGroup.Transform;
            for (var i = grid.ChildCount - 1; i >= 0; i--)
            {
                grid.GetChild(i).GameObject.Destroy();
            }
        }
        for (var i = _dotImages.Count - 1; i >= 0; i--)
        {
            _dotImages[i].GameObject.Destroy();
        }
        _dotImages.Clear();
        CurrentIndex = 0;
    }

    /// <summary>Ends when the glide has ended (and, past the last page, the content has jumped back to the first).</summary>
    public Task MoveToNextPage()
    {
        if (IsSwipingToTargetPosition || TotalPages == 0)
        {
            return Task.CompletedTask;
        }
        var next = CurrentIndex + 1;
        if (InfiniteLooping && next == TotalPages)
        {
            SnapToTarget(TotalPages);
            return ResetAfterGlide(0);
        }
        SnapToTarget(next % TotalPages);
        return Task.CompletedTask;
    }

    public Task MoveToPreviousPage()
    {
        if (IsSwipingToTargetPosition || TotalPages == 0)
        {
            return Task.CompletedTask;
        }
        if (CurrentIndex == 0 && InfiniteLooping)
        {
            SnapToTarget(-1);
            return ResetAfterGlide(TotalPages - 1);
        }
        SnapToTarget(Math.Clamp(CurrentIndex - 1, 0, TotalPages - 1));
        return Task.CompletedTask;
    }

    public float GetPagePosition(int page) => -(_itemWidth + (GridLayoutGroup?.Spacing.X ?? 0f)) * (page + CloneAtStartCount);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsSwipingToTargetPosition)
        {
            return;
        }
        _isDragging = true;
        _dragStartPos = eventData.Position;
        _lastDragTime = (float)Time.UnscaledTime;
    }

    /// <summary>The pointer system hands drags only to a drag handler; the content stays put while the finger moves.</summary>
    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (IsSwipingToTargetPosition || !_isDragging)
        {
            return;
        }
        _isDragging = false;
        var distance = MathF.Abs(eventData.Position.X - _dragStartPos.X);
        var elapsed = (float)Time.UnscaledTime - _lastDragTime;
        var speed = elapsed > 0f ? eventData.Delta.X / elapsed : 0f;
        if (distance > _itemWidth * SwipeThreshold || MathF.Abs(speed) > SwipeThreshold)
        {
            // A swipe to the right brings the page on the left.
            var goingBack = eventData.Position.X - _dragStartPos.X > 0f;
            (goingBack ? MoveToPreviousPage() : MoveToNextPage()).Forget();
            return;
        }
        SnapToTarget(CurrentIndex);
    }

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        if (IsAutoScrollEnabled)
        {
            if (_timeWithoutInteraction < AutoScrollWaitDuration)
            {
                _timeWithoutInteraction += delta;
            }
            else
            {
                _timeWithoutInteraction = 0f;
                MoveToNextPage().Forget();
            }
        }
        if (_isDragging)
        {
            _timeWithoutInteraction = 0f;
            return;
        }
        if (!IsSwipingToTargetPosition || ContentRectTransform == null)
        {
            return;
        }
        _elapsedMovementLerpTime += delta;
        var progress = SwipeLerpDuration > 0f ? Math.Clamp(_elapsedMovementLerpTime / SwipeLerpDuration, 0f, 1f) : 1f;
        var eased = LerpAnimationCurve.Evaluate(progress);
        // The glide ends when its time is up, whatever the curve's last value: it always lands on its page and
        // never leaves the carousel without input.
        if (progress >= 1f)
        {
            eased = 1f;
        }
        ColorDots(eased);
        ContentRectTransform.AnchoredPosition = new Vector2(
            _startPosition.X + Math.Clamp(eased, 0f, 1f) * (_targetPosition - _startPosition.X), _startPosition.Y);
        if (eased >= 1f)
        {
            IsSwipingToTargetPosition = false;
            if (CanvasGroup != null)
            {
                CanvasGroup.BlocksRaycasts = true;
            }
            FinishReset();
        }
    }

    protected override void OnDestroy() => _resetDone?.TrySetCanceled();

    private void Measure()
    {
        var grid = GridLayoutGroup!;
        _itemWidth = grid.CellSize.X;
        ContentRectTransform = grid.RectTransform;
        var perRow = Math.Max(1, grid.ConstraintCount);
        TotalPages = (grid.Transform.ChildCount + perRow - 1) / perRow;
        UiSystem.Of(Loop).RebuildLayout(ContentRectTransform);
        grid.Spacing = new Vector2(Display.Of(Loop).Width, 0f);
    }

    private void CreateDots()
    {
        if (DotTemplate == null || DotsContainer == null)
        {
            return;
        }
        for (var i = 0; i < TotalPages; i++)
        {
            var dot = GameObject.Instantiate(DotTemplate, DotsContainer.Transform);
            if (dot.GetComponent<Image>() is { } image)
            {
                _dotImages.Add(image);
            }
        }
    }

    private void ColorDots(float t)
    {
        var current = CurrentIndex == -1 ? TotalPages - 1 : CurrentIndex;
        t = Math.Clamp(t, 0f, 1f);
        for (var i = 0; i < _dotImages.Count; i++)
        {
            if (i != current && i != _prevPage)
            {
                _dotImages[i].Color = InactiveDotColor;
                continue;
            }
            var from = i == _prevPage ? ActiveDotColor : InactiveDotColor;
            var to = i == current ? ActiveDotColor : InactiveDotColor;
            _dotImages[i].Color = Lerp(from, to, t);
        }
    }

    private void PlaceAtPage(int page)
    {
        if (ContentRectTransform != null)
        {
            ContentRectTransform.AnchoredPosition = new Vector2(GetPagePosition(page), ContentRectTransform.AnchoredPosition.Y);
        }
    }

    private void SnapToTarget(int page)
    {
        if (ContentRectTransform == null)
        {
            return;
        }
        IsSwipingToTargetPosition = true;
        if (CanvasGroup != null)
        {
            CanvasGroup.BlocksRaycasts = false;
        }
        _elapsedMovementLerpTime = 0f;
        _targetPosition = GetPagePosition(page);
        _startPosition = ContentRectTransform.AnchoredPosition;
        _prevPage = CurrentIndex;
        CurrentIndex = TotalPages == 0 ? 0 : page % TotalPages;
    }

    // The jump from a copy to its page waits for the glide's end in the frame callback: nothing waits frame by frame.
    private Task ResetAfterGlide(int page)
    {
        _resetPage = page;
        _resetDone = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return _resetDone.Task;
    }

    private void FinishReset()
    {
        if (_resetDone == null)
        {
            return;
        }
        PlaceAtPage(_resetPage);
        CurrentIndex = _resetPage;
        ColorDots(1f);
        var done = _resetDone;
        _resetDone = null;
        done.TrySetResult();
    }

    private static Color Lerp(Color a, Color b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));
}
