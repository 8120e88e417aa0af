using Host.Container;
using Host.Input;
using Raylib_cs;

namespace VantorsMatch.Foundation.HotKeys;

/// <summary>Polls the keyboard every frame and runs the actions of the bound keys that went down.</summary>
public sealed class HotKeyHandler : IHotKeyHandler, ITickable
{
    private readonly InputSystem input;
    private readonly Dictionary<KeyboardKey, NamedAction> hotKeys = [];

    // The frame's due actions are gathered first, so an action may bind or unbind keys while they run.
    private readonly List<NamedAction> due = [];
    private bool enabled = true;

    public HotKeyHandler(InputSystem input) => this.input = input;

    public void BindHotKey(Action hotKeyAction, string name, bool cursorAction, params KeyboardKey[] keyCodes)
    {
        ArgumentNullException.ThrowIfNull(hotKeyAction);
        ArgumentNullException.ThrowIfNull(keyCodes);
        var binding = new NamedAction(hotKeyAction, cursorAction, name);
        foreach (var keyCode in keyCodes)
        {
            if (!hotKeys.TryAdd(keyCode, binding))
            {
                throw new ArgumentException($"Trying to register action for keycode {keyCode} that was already registered", nameof(keyCodes));
            }
        }
    }

    public void UnbindHotKey(KeyboardKey keyCode)
    {
        if (!hotKeys.Remove(keyCode))
        {
            throw new ArgumentException($"HotKey {keyCode} was not registered", nameof(keyCode));
        }
    }

    public void DisableHotKeys() => enabled = false;

    public void EnableHotKeys() => enabled = true;

    public void Tick()
    {
        if (!enabled || hotKeys.Count == 0)
        {
            return;
        }

        foreach (var (key, binding) in hotKeys)
        {
            if (input.WasKeyPressed(key))
            {
                due.Add(binding);
            }
        }

        try
        {
            foreach (var binding in due)
            {
                binding.Action();
            }
        }
        finally
        {
            due.Clear();
        }
    }
}
