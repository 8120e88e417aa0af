namespace VantorsMatch.Ui.Common.MetaInfo;

/// <summary>Which feature to explain, whether its lines offer info buttons, and who hears a button (by line index).</summary>
public sealed record UiMetaInfoDialogParameters(MetaInfoDialogType DialogType, Action<int>? OnInfoPressed = null, bool ShowInfoButtons = false);
