using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Presses, in each dialog the boot opens, the button that lets it go on, as the player would.</summary>
internal static class BootDialogAnswers
{
    /// <summary>Answers every dialog the service opens from now on; the list names them in order.</summary>
    public static List<string> AnswerEvery(UiService ui)
    {
        var answered = new List<string>();
        ui.DialogOpened += dialog =>
        {
            answered.Add(dialog.GetType().Name);
            var view = (Component)((UiDialogHandle<bool>)dialog).View;
            var button = dialog switch
            {
                UiAdsPersonalizationDialog => "AcceptButton",
                VantorsMatch.Ui.Common.LevelFailed.UiLevelFailedDialog => "RetryButton",
                _ => "OkButton",
            };
            var buttons = new List<Button>();
            view.GameObject.GetComponentsInChildren(buttons);
            buttons.Single(found => found.GameObject.Name == button).OnPointerClick(null!);
        };
        return answered;
    }
}
