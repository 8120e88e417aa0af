using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>A world's polaroid with its note, shown when a stage of the world is reached; a new touch closes it.</summary>
[AssetKey("Ui/UiPolaroidDialog")]
public sealed class UiPolaroidDialog : UiDialogHandle<UiPolaroidDialogView, UiPolaroidDialogPresenter>
{
}
