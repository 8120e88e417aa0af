/*
 * Maps each key to one binding; every Tick collects the bindings whose key was pressed and then
 * invokes them. BindHotKey and UnbindHotKey change the map and throw on a taken or unknown key, so
 * callers must pair them. The enabled flag gates only Tick, and bindings survive while it is off.
 */
using Host.Container;
using Host.Input;

namespace VantorsMatch.Foundation.HotKeys;

/// <summary>Polls the keyboard every frame and runs the actions of the bound keys that went down.</summary>
public sealed class HotKeyHandler : IHotKeyHandler, ITickable
{
    private readonly InputSystem _input;
    private readonly Dictionary<Key, NamedAction> _hotKeys = [];

    // The frame's due actions are gathered first, so an action may bind or unbind keys while they run.
    private readonly List<NamedAction> _due = [];
    private bool _enabled = true;

    public HotKeyHandler(InputSystem input) => this._input = input;

    public void BindHotKey(Action hotKeyAction, string name, bool cursorAction, params Key[] keyCodes)
    {
        ArgumentNullException.ThrowIfNull(hotKeyAction);
        ArgumentNullException.ThrowIfNull(keyCodes);
        var binding = new NamedAction(hotKeyAction, cursorAction, name);
        foreach (var keyCode in keyCodes)
        {
            // A key holds at most one binding, so an array that names the same key twice also
            // throws here.
            if (!_hotKeys.TryAdd(keyCode, binding))
            {
                throw new ArgumentException($"Trying to register action for keycode {keyCode} that was already registered", nameof(keyCodes));
            }
        }
    }

    public void UnbindHotKey(Key keyCode)
    {
        if (!_hotKeys.Remove(keyCode))
        {
            throw new ArgumentException($"HotKey {keyCode} was not registered", nameof(keyCode));
        }
    }

    public void DisableHotKeys() => _enabled = false;

    public void EnableHotKeys() => _enabled = true;

    public void Tick()
    {
        if (!_enabled || _hotKeys.Count == 0)
        {
            return;
        }

        foreach (var (key, binding) in _hotKeys)
        {
            // If two keys of the same binding go down in one frame, it is added twice and its
            // action runs twice.
            if (_input.WasKeyPressed(key))
            {
                _due.Add(binding);
            }
        }

        try
        {
            // An action that disables hot keys or unbinds a key does not stop the actions already
            // gathered.
            foreach (var binding in _due)
            {
                binding.Action();
            }
        }
        finally
        {
            // Cleared even when an action throws, else the same actions would run again on the
            // next tick; those after the throwing one are dropped.
            _due.Clear();
        }
    }
}
