using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>Asks before a level is left from the settings menu: false to quit (after every consequence panel), true to stay.</summary>
[AssetKey("Ui/UiSwitcherQuitDialog")]
public class UiSwitcherQuitDialog : UiDialogHandle<UiSwitcherQuitDialogView, UiSwitcherQuitDialogPresenter, bool>
{
}
