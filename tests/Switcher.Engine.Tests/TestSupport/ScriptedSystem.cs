namespace Switcher.Engine.Tests.TestSupport;

/// <summary>A system whose tick answers come from the test, and which records the callbacks it gets.</summary>
internal sealed class ScriptedSystem : BaseSystem
{
    private readonly List<string> _log;
    private readonly string _name;

    public ScriptedSystem(Board board, List<string>? log = null, string name = "scripted")
        : base(board)
    {
        _log = log ?? new List<string>();
        _name = name;
    }

    /// <summary>Answered by every tick while no one-off answers are queued.</summary>
    public bool Busy { get; set; }

    public Queue<bool> Answers { get; } = new();

    /// <summary>Runs inside each tick, before the answer is given.</summary>
    public Action<Board>? OnTick { get; set; }

    public int Ticks { get; private set; }

    public List<BoardStablePhase> StablePhases { get; } = new();

    public bool Disposed { get; private set; }

    public override bool Tick()
    {
        Ticks++;
        OnTick?.Invoke(Board);
        return Answers.Count > 0 ? Answers.Dequeue() : Busy;
    }

    public override void OnLevelLoaded() => _log.Add(_name + " loaded");

    public override void OnBoardStable(BoardStablePhase boardStablePhase)
    {
        StablePhases.Add(boardStablePhase);
        _log.Add(_name + " stable " + boardStablePhase);
    }

    protected override void Dispose(bool disposing)
    {
        Disposed = true;
        _log.Add(_name + " disposed");
    }
}
