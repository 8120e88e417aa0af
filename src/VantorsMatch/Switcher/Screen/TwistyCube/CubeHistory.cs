using SharedModel.Logging;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>
/// Every finished twist of a cube, in order, with undo and redo as quick timed twists. A new twist after an undo drops
/// the undone ones.
/// </summary>
public sealed class CubeHistory : IDisposable
{
    /// <summary>Seconds per quarter turn of an undo or a redo.</summary>
    public const float TWIST_TIME = 0.2f;

    private readonly ILogger _logger;
    private readonly TimedCubeLayer _timedCubeLayer;
    private readonly List<CubeHistoryEntry> _entries = new();
    private int _currentHistoryIndex = -1;
    // The next finished twist is the undo's or the redo's own, which must not be recorded as a new one.
    private bool _ignoreNext;

    public CubeHistory(TimedCubeLayer timedCubeLayer, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(timedCubeLayer);
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _timedCubeLayer = timedCubeLayer;
        _logger = loggerFactory.Create<CubeHistory>();
        _timedCubeLayer.OnTwistDone += OnTwistDone;
    }

    public IReadOnlyList<CubeHistoryEntry> Entries => _entries;

    /// <summary>The newest applied entry; -1 before the first.</summary>
    public int CurrentHistoryIndex => _currentHistoryIndex;

    public void Undo()
    {
        if (_entries.Count == 0 || _currentHistoryIndex == -1)
        {
            return;
        }
        if (_timedCubeLayer.HasActiveTwist())
        {
            _logger.Error("Can't undo while there are active twists");
            return;
        }
        _ignoreNext = true;
        var entry = _entries[_currentHistoryIndex];
        _timedCubeLayer.StartTimedTwistToNearest90(entry.Axis, entry.Index, -entry.Degrees, TWIST_TIME);
        _currentHistoryIndex--;
    }

    public void Redo()
    {
        if (_entries.Count == 0 || _currentHistoryIndex + 1 == _entries.Count)
        {
            return;
        }
        if (_timedCubeLayer.HasActiveTwist())
        {
            _logger.Error("Can't redo while there are active twists");
            return;
        }
        _ignoreNext = true;
        var entry = _entries[_currentHistoryIndex + 1];
        _timedCubeLayer.StartTimedTwistToNearest90(entry.Axis, entry.Index, entry.Degrees, TWIST_TIME);
        _currentHistoryIndex++;
    }

    public void OnTwistDone(Axis axis, int index, int degrees)
    {
        if (_ignoreNext)
        {
            _ignoreNext = false;
            return;
        }
        if (_currentHistoryIndex + 1 < _entries.Count)
        {
            _entries.RemoveRange(_currentHistoryIndex + 1, _entries.Count - _currentHistoryIndex - 1);
        }
        _entries.Add(new CubeHistoryEntry(axis, index, degrees));
        _currentHistoryIndex++;
    }

    public void Dispose() => _timedCubeLayer.OnTwistDone -= OnTwistDone;
}
