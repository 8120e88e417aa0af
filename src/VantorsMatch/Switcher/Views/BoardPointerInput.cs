using System.Numerics;
using SharedModel.Grid;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Infrastructure.Input;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// The board's pointer, read once a frame and turned into a swap of two neighbouring cells, a tap on a cell, or a
/// tap with a booster tool. Only geometry is decided here (which cell, which way); whether the move is allowed is
/// the presenter's and the engine's business.
/// </summary>
public sealed class BoardPointerInput
{
    /// <summary>A point this close to a cell's edge (in cells) lies on no cell.</summary>
    public const float POINTER_DEADZONE_FROM_EDGE = 0.1f;

    /// <summary>A drag this long (in cells) along one axis is a swipe.</summary>
    public const float SWIPE_THRESHOLD = 0.35f;

    /// <summary>The larger component of a swipe must exceed the smaller by more than this share of itself.</summary>
    public const float DOMINANCE_THRESHOLD = 0.5f;

    public const string NO_VIEW_POSITION = "Can't get view pos at pointer";

    private static readonly Point NoCell = new(-1, -1);

    private readonly IVantorsInput _input;
    private Point _selectedCell = NoCell;
    private Vector3 _dragStart;

    public BoardPointerInput(IVantorsInput input)
    {
        _input = input ?? throw new ArgumentNullException(nameof(input));
    }

    /// <summary>A press began on the board and has not been released.</summary>
    public bool Dragging { get; private set; }

    /// <summary>The cell under the press; (-1, -1) when none.</summary>
    public Point SelectedCell => _selectedCell;

    /// <summary>
    /// One frame of input. <paramref name="viewPositionAtScreen"/> gives the board-plane point under a screen point, or
    /// false when the camera's ray cannot meet the plane.
    /// </summary>
    public void Process(IViewEventHandler handler, IViewPositionConverter converter, Point boardSize, BoosterType? boosterTool,
        ViewPositionAtScreen viewPositionAtScreen)
    {
        ArgumentNullException.ThrowIfNull(handler);
        ArgumentNullException.ThrowIfNull(converter);
        ArgumentNullException.ThrowIfNull(viewPositionAtScreen);
        if (_input.PressedDownOnUi())
        {
            return;
        }
        if (_input.GetLeftMouseButtonDown())
        {
            Dragging = true;
        }
        if (_input.GetLeftMouseButton() && Dragging)
        {
            var position = ViewPosition(viewPositionAtScreen);
            if (_selectedCell.x == -1)
            {
                var cell = CellAt(position, converter);
                if (IsOnBoard(cell, boardSize))
                {
                    _selectedCell = cell;
                    _dragStart = position;
                }
            }
            else if (boosterTool is null)
            {
                TrySwipe(handler, position, boardSize);
            }
        }
        if (!_input.GetLeftMouseButtonUp())
        {
            return;
        }
        var releasePosition = ViewPosition(viewPositionAtScreen);
        if (Dragging && boosterTool is null)
        {
            TrySwipe(handler, releasePosition, boardSize);
        }
        var releaseCell = CellAt(releasePosition, converter);
        if (Dragging && _selectedCell.x != -1 && releaseCell == _selectedCell)
        {
            if (boosterTool is { } tool)
            {
                handler.OnClickInput(tool, releaseCell);
            }
            else
            {
                handler.OnClickInput(releaseCell);
            }
        }
        Clear();
    }

    private void TrySwipe(IViewEventHandler handler, Vector3 position, Point boardSize)
    {
        if (_selectedCell.x == -1)
        {
            return;
        }
        var dx = position.X - _dragStart.X;
        var dy = position.Y - _dragStart.Y;
        var a = MathF.Abs(dx);
        var b = MathF.Abs(dy);
        if ((a < SWIPE_THRESHOLD && b < SWIPE_THRESHOLD) || MathF.Abs(a - b) / MathF.Max(a, b) <= DOMINANCE_THRESHOLD)
        {
            return;
        }
        // View y points up, engine rows count down.
        var target = a > b
            ? new Point(_selectedCell.x + (dx >= 0f ? 1 : -1), _selectedCell.y)
            : new Point(_selectedCell.x, _selectedCell.y + (dy >= 0f ? -1 : 1));
        if (!IsOnBoard(target, boardSize))
        {
            // The player may still swipe another way, or let go.
            return;
        }
        var from = _selectedCell;
        Clear();
        handler.OnSwapInput(from, target);
    }

    private Vector3 ViewPosition(ViewPositionAtScreen viewPositionAtScreen)
    {
        var screen = _input.MousePosition;
        if (!viewPositionAtScreen(new Vector2(screen.X, screen.Y), out var position))
        {
            throw new InvalidOperationException(NO_VIEW_POSITION);
        }
        return position;
    }

    private static Point CellAt(Vector3 position, IViewPositionConverter converter) =>
        converter.TryGetViewPosToCoord(position, POINTER_DEADZONE_FROM_EDGE, out var cell) ? cell : NoCell;

    private static bool IsOnBoard(Point cell, Point size) => cell.x >= 0 && cell.y >= 0 && cell.x < size.x && cell.y < size.y;

    private void Clear()
    {
        Dragging = false;
        _selectedCell = NoCell;
    }
}
