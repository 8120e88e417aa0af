using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Answers the board's level-end dialogs as a player would, for flows that only need to get past them.</summary>
public static class LevelEndDialogs
{
    /// <summary>Declines the open extra-moves offer, as the last consequence panel's close does.</summary>
    public static void DeclineExtraMoves(IUiService ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        Assert.True(ui.TryGetCurrentDialog(out var dialog), "No dialog is open");
        Assert.IsType<UiEgpDialog>(dialog).CloseDialog(UiEgpDialogResults.Failed);
    }

    /// <summary>Quits the level from the open quit dialog, as the press on its last consequence panel does.</summary>
    public static void QuitLevel(IUiService ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        Assert.True(ui.TryGetCurrentDialog(out var dialog), "No dialog is open");
        Assert.IsType<UiSwitcherQuitDialog>(dialog).CloseDialog(false);
    }
}
