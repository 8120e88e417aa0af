using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>The player cannot pay a scrap price; OK goes to play a level to earn more.</summary>
[AssetKey("Ui/UiBuildNotEnoughScrapDialog")]
public sealed class UiBuildNotEnoughScrapDialog : UiDialogHandle<UiBuildNotEnoughScrapDialogView, UiBuildNotEnoughScrapDialogPresenter>
{
}
