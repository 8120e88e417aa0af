using Host.Input;

namespace VantorsMatch.Foundation.HotKeys;

/// <summary>The production handler: no hot keys, and no call ever fails.</summary>
public sealed class NopHotKeyHandler : IHotKeyHandler
{
    public void BindHotKey(Action hotKeyAction, string name, bool cursorAction, params Key[] keyCodes)
    {
    }

    public void UnbindHotKey(Key keyCode)
    {
    }

    public void DisableHotKeys()
    {
    }

    public void EnableHotKeys()
    {
    }
}
