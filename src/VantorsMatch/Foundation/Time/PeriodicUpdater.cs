using Host.Container;
using SharedModel.Logging;

namespace VantorsMatch.Foundation.Time;

/// <summary>
/// Runs each registered callback once every 60 fixed steps (once a second) from a ring of 60 slots, one slot per
/// fixed step. Callbacks are spread 17 slots apart, so checks registered one after another run on different steps.
/// </summary>
public sealed class PeriodicUpdater : IFixedTickable
{
    public const int NUMBER_OF_UPDATE_SLOTS = 60;
    public const int SPACING = 17;

    private readonly Action?[] _actions = new Action?[NUMBER_OF_UPDATE_SLOTS];
    private readonly ILogger _logger;
    private int _currentActionIndex;

    public PeriodicUpdater(ILoggerFactory loggerFactory)
    {
        _logger = loggerFactory.Create(this);
    }

    /// <summary>Puts the callback into the first free slot of 0, 17, 34, 51, 8, ...; throws when every slot is taken.</summary>
    public void Add(Action callback, bool invokeOnAdd)
    {
        ArgumentNullException.ThrowIfNull(callback);
        for (var i = 0; i < NUMBER_OF_UPDATE_SLOTS; i++)
        {
            var slot = i * SPACING % NUMBER_OF_UPDATE_SLOTS;
            if (_actions[slot] != null)
            {
                continue;
            }
            _actions[slot] = callback;
            if (invokeOnAdd)
            {
                callback();
            }
            return;
        }
        throw new IndexOutOfRangeException("All slots are used");
    }

    /// <summary>Empties every slot holding an equal callback (same target and method).</summary>
    public void Remove(Action callback)
    {
        for (var slot = 0; slot < NUMBER_OF_UPDATE_SLOTS; slot++)
        {
            if (Equals(_actions[slot], callback))
            {
                _actions[slot] = null;
            }
        }
    }

    public void FixedTick()
    {
        var action = _actions[_currentActionIndex];
        _currentActionIndex = (_currentActionIndex + 1) % NUMBER_OF_UPDATE_SLOTS;
        if (action == null)
        {
            return;
        }
        // One failing check must not stop the ring: the others still run on their steps.
        try
        {
            action();
        }
        catch (Exception exception)
        {
            _logger.Error("A periodic update failed: " + exception);
        }
    }
}
