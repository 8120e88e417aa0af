using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Profile;

/// <summary>Lets the player pick an avatar, draw a new random name and save both.</summary>
[AssetKey("Ui/UiEditPlayerProfileDialog")]
public sealed class UiEditPlayerProfileDialog : UiDialogHandle<UiEditPlayerProfileDialogView, UiEditPlayerProfileDialogPresenter>
{
}
