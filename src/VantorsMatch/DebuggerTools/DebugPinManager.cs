using System.Numerics;
using Host.Container;
using Host.Gui;
using Host.Loop;

namespace VantorsMatch.DebuggerTools;

/// <summary>
/// Keeps the options pinned to the console's bar in the stored list, so that they come back after a restart and
/// after every change of game state; holding the pointer on a pinned option for a second removes it. The debug scope
/// and every hub and board child scope have one; they share the one stored list.
/// </summary>
public sealed class DebugPinManager : IStartable, ITickable, IDisposable
{
    public const string SAVE_KEY = DebugPinStore.SAVE_KEY;
    public const float HOLD_DURATION_TO_DELETE = 1.0f;

    private readonly DebugPinStore _store;
    private readonly DebugConsole? _console;
    private readonly HostTime _time;
    private DebugOption? _heldControl;
    private bool _holding;
    private bool _panelVisible;
    private bool _pinBarKnown;
    private bool _disposed;
    private float _timer = HOLD_DURATION_TO_DELETE;

    public DebugPinManager(DebugPinStore store, DebugConsole? console, HostTime time)
    {
        _store = store;
        _console = console;
        _time = time;
        if (_console != null)
        {
            _console.PinBarCreated += OnPinnedCanvasCreated;
            _console.PanelVisibilityChanged += PanelUpdated;
            _console.PointerGesture += OnGesture;
        }
    }

    public DebugPinSaveData SavedRecord => _store.Record;

    public bool IsHolding => _holding;

    public void Start()
    {
        if (_console != null)
        {
            ReloadPins();
        }
    }

    public void ReloadPins()
    {
        _store.Reload();
        if (_console == null)
        {
            return;
        }
        foreach (var name in _store.Record.PinnedOptions)
        {
            _console.PinOption(name);
        }
    }

    public void OptionPinned(string optionName) => _store.Add(optionName);

    public void Unpin(string optionName)
    {
        if (!_store.Contains(optionName))
        {
            return;
        }
        _console?.UnpinOption(optionName);
        _store.Remove(optionName);
    }

    /// <summary>Unpins everything, stores the empty list and closes the console.</summary>
    public void DeleteSave()
    {
        if (_console != null)
        {
            foreach (var name in _store.Record.PinnedOptions)
            {
                _console.UnpinOption(name);
            }
        }
        _store.Clear();
        ReloadPins();
        _console?.HidePanel();
    }

    public void Tick()
    {
        if (!_holding || _timer < 0f)
        {
            return;
        }
        _timer -= _time.DeltaTime;
        if (_timer >= 0f)
        {
            return;
        }
        _holding = false;
        _timer = HOLD_DURATION_TO_DELETE;
        if (_heldControl != null)
        {
            Unpin(_heldControl.Name);
        }
    }

    public void Dispose()
    {
        if (_disposed || _console == null)
        {
            _disposed = true;
            return;
        }
        _disposed = true;
        _console.PinBarCreated -= OnPinnedCanvasCreated;
        _console.PanelVisibilityChanged -= PanelUpdated;
        _console.PointerGesture -= OnGesture;
        if (_pinBarKnown)
        {
            _console.OptionPinStateChanged -= OptionPinStateChanged;
        }
    }

    private void OnGesture(Vector2 point, bool down, bool up)
    {
        if (_panelVisible)
        {
            return;
        }
        if (down)
        {
            SetActionControlIfTouching(point);
        }
        else if (up)
        {
            _holding = false;
        }
    }

    private void SetActionControlIfTouching(Vector2 point)
    {
        if (_console != null && _console.TryGetPinnedOptionAt(point, out var option))
        {
            _heldControl = option;
            _timer = HOLD_DURATION_TO_DELETE;
            _holding = true;
            return;
        }
        _heldControl = null;
        _holding = false;
    }

    private void OnPinnedCanvasCreated()
    {
        if (_pinBarKnown || _console == null)
        {
            return;
        }
        _pinBarKnown = true;
        _console.OptionPinStateChanged += OptionPinStateChanged;
    }

    // An unpin made with the console's own controls is not stored: closing the panel pins the option again.
    private void OptionPinStateChanged(DebugOption option, bool pinned)
    {
        if (pinned)
        {
            OptionPinned(option.Name);
        }
    }

    private void PanelUpdated(bool visible)
    {
        _panelVisible = visible;
        if (!visible)
        {
            ReloadPins();
        }
    }
}
