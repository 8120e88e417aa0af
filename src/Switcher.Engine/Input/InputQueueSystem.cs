using System.Globalization;
using SharedModel.Grid;
using SharedModel.Logging;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Shuffle;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Input;

/// <summary>
/// Queues swipes and taps between ticks and applies at most one of each per tick. Every accepted input is recorded
/// for replays, stamped with <see cref="InputTick"/>.
/// </summary>
public sealed class InputQueueSystem : BaseSystem
{
    private const float SECONDS_PER_TICK = 0.016666668f;

    private readonly Queue<QueuedSwap> _queuedSwaps = new();
    private readonly Queue<QueuedClick> _queuedClicks = new();
    private readonly ILevelCompleteService _levelCompleteService;
    private readonly ReplayHistoryService _replayHistoryService;
    private readonly ILogger _logger;
    private IReplayInputSource? _replayInputSource;
    private int _inputTick;

    public InputQueueSystem(
        Board board,
        ILevelCompleteService levelCompleteService,
        ILoggerFactory loggerFactory,
        ReplayHistoryService replayHistoryService)
        : base(board)
    {
        _levelCompleteService = levelCompleteService;
        _replayHistoryService = replayHistoryService;
        _logger = loggerFactory.Create<InputQueueSystem>();
    }

    /// <summary>
    /// The number of this level's ticks whose input step has run: an input queued now is first up for application in
    /// the tick of that number (counted from 0 at the level load). Unlike the board's Timestamp, which stands still in
    /// quiet ticks, it names one tick exactly, so a replay can apply an input in the very tick it was applied in.
    /// </summary>
    public int InputTick => _inputTick;

    internal int QueuedSwapCount => _queuedSwaps.Count;

    internal int QueuedClickCount => _queuedClicks.Count;

    /// <summary>Queues a swipe, unchecked until its tick; ignored when no move is left or the objectives are met.</summary>
    public void QueueInputSwap(Point coordFrom, Point coordTo)
    {
        if (!AcceptsInput())
        {
            return;
        }

        var queuedSwap = new QueuedSwap(coordFrom, coordTo);
        _queuedSwaps.Enqueue(queuedSwap);
        _replayHistoryService.AddSwapEntry(_inputTick, queuedSwap);
    }

    /// <summary>Queues a plain tap on a tap target (a special no cover hides); false when refused.</summary>
    public bool QueueInputClick(Point coord)
    {
        if (!AcceptsInput() || !Board.IsClickValid(coord))
        {
            return false;
        }

        var queuedClick = new QueuedClick(false, BoosterType.None, coord);
        _queuedClicks.Enqueue(queuedClick);
        _replayHistoryService.AddClickEntry(_inputTick, queuedClick);
        return true;
    }

    /// <summary>Queues a tap with a booster tool; the cell is not checked. False when no move is left or the objectives are met.</summary>
    public bool QueueBoosterToolInputClick(BoosterType boosterTool, Point coord)
    {
        if (!AcceptsInput())
        {
            return false;
        }

        var queuedClick = new QueuedClick(true, boosterTool, coord);
        _replayHistoryService.AddClickEntry(_inputTick, queuedClick);
        _queuedClicks.Enqueue(queuedClick);
        return true;
    }

    /// <summary>A new level starts with an empty queue: inputs meant for the previous board must not land on this one.</summary>
    public override void OnLevelLoaded()
    {
        _queuedSwaps.Clear();
        _queuedClicks.Clear();
        _inputTick = 0;
    }

    public override bool Tick()
    {
        _replayInputSource?.QueueInputsOfTick(_inputTick);
        bool changed = ApplySwap();
        changed |= ApplyClick();
        _inputTick++;
        return changed;
    }

    internal ILevelCompleteService LevelCompleteService => _levelCompleteService;

    internal void SetReplayInputSource(IReplayInputSource? source) => _replayInputSource = source;

    internal bool HasReplayInputSource(IReplayInputSource source) => ReferenceEquals(_replayInputSource, source);

    private bool AcceptsInput() => Board.State.MovesLeft != 0 && !_levelCompleteService.AreAllObjectivesCompleted();

    private bool ApplySwap()
    {
        if (!_queuedSwaps.TryDequeue(out var queuedSwap))
        {
            return false;
        }

        var swappingSystem = Board.GetSystem<SwappingSystem>();
        if (swappingSystem is null || !swappingSystem.IsSwapPossible(queuedSwap.coordFrom, queuedSwap.coordTo))
        {
            _logger.Debug(string.Format(CultureInfo.InvariantCulture, "Not valid swap. {0} to {1}", queuedSwap.coordFrom, queuedSwap.coordTo));
            return false;
        }

        swappingSystem.Swap(queuedSwap.coordFrom, queuedSwap.coordTo, true);
        return true;
    }

    private bool ApplyClick()
    {
        if (!_queuedClicks.TryDequeue(out var queuedClick))
        {
            return false;
        }

        var coord = queuedClick.Coord;
        if (!queuedClick.BoosterActivated)
        {
            // Not checked again: a tile gone since the tap was queued leaves the cell frozen and still uses the move.
            Board.RemoveTile(coord, DamageBase.Click(), true, TileLayer.Matchables, -1);
            Board.GetSystem<MovesSystem>()?.DecrementMoves();
            return true;
        }

        switch (queuedClick.BoosterToolType)
        {
            case BoosterType.VerticalBlast:
                CreateBoosterExplosion(ExplosionType.BoosterToolVertical, new Point(coord.x, Board.State.GetBoundingRect().B.y));
                break;
            case BoosterType.HorizontalBlast:
                CreateBoosterExplosion(ExplosionType.BoosterToolHorizontal, new Point(Board.State.GetBoundingRect().A.x, coord.y));
                break;
            case BoosterType.Shuffle:
                int warmup = Board.Config.BoosterToolShuffleWarmup;
                Board.GetSystem<ShuffleSystem>()?.BoosterToolShuffle(true, warmup);
                Board.Events.OnShuffleBoosterQueued?.Invoke(warmup * SECONDS_PER_TICK);
                break;
            case BoosterType.Hammer:
                CreateBoosterExplosion(ExplosionType.BoosterToolSingle, coord);
                break;
        }

        return true;
    }

    private void CreateBoosterExplosion(ExplosionType type, Point coord) =>
        Board.GetSystem<ExplosionSystem>()?.CreateExplosion(type, coord, Point.zero, null, null, -1, -1, false, Direction.Up, Point.zero);
}
