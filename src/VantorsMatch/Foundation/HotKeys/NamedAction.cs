namespace VantorsMatch.Foundation.HotKeys;

/// <summary>One hot-key binding; the name and cursor flag describe it for tools and are not read by the handler.</summary>
public sealed record NamedAction(Action Action, bool CursorAction, string Name);
