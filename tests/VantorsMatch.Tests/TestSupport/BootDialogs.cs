using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>The dialogs of the boot answered by their buttons, as the player would, so that a start goes on to the menu.</summary>
internal static class BootDialogs
{
    /// <summary>Presses the button that lets the boot go on; the ads question is answered as <paramref name="acceptAds"/> says.</summary>
    public static void Answer(IUiDialogHandle dialog, bool acceptAds = true)
    {
        var view = (Component)((UiDialogHandle<bool>)dialog).View;
        var name = dialog is UiAdsPersonalizationDialog ? (acceptAds ? "AcceptButton" : "DenyButton") : "OkButton";
        var buttons = new List<Button>();
        view.GameObject.GetComponentsInChildren(buttons);
        buttons.Single(button => button.GameObject.Name == name).OnPointerClick(null!);
    }

    /// <summary>Keeps the test process's culture: the boot would otherwise set the system's.</summary>
    public sealed class EnglishLanguage : ISystemLanguageProvider
    {
        public SystemLanguage GetSystemLanguage() => SystemLanguage.English;

        public void SetCulture()
        {
        }
    }
}
