using SharedModel.Logging;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;

namespace Switcher.Engine.Input;

/// <summary>Queues swipes and taps between ticks and applies at most one of each per tick.</summary>
public sealed class InputQueueSystem : BaseSystem
{
    private readonly ILevelCompleteService _levelCompleteService;
    private readonly ReplayHistoryService _replayHistoryService;
    private readonly ILogger _logger;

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

    internal ILevelCompleteService LevelCompleteService => _levelCompleteService;

    internal ReplayHistoryService ReplayHistoryService => _replayHistoryService;

    internal ILogger Logger => _logger;
}
