using VantorsMatch.Foundation.Assets;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>The album of the main worlds: a polaroid per world and a teaser, the focused world's story, progress and premium pieces.</summary>
[AssetKey("Ui/UiMemoriesDialog")]
public sealed class UiMemoriesDialog : UiDialogHandle<UiMemoriesDialogView, UiMemoriesDialogPresenter>
{
}
