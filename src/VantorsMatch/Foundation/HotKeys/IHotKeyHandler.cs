using Host.Input;

namespace VantorsMatch.Foundation.HotKeys;

/// <summary>Keyboard shortcuts for test builds; production builds get a handler that ignores every call.</summary>
public interface IHotKeyHandler
{
    void BindHotKey(Action hotKeyAction, string name, bool cursorAction, params Key[] keyCodes);

    void UnbindHotKey(Key keyCode);

    void DisableHotKeys();

    void EnableHotKeys();
}
