using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>A full-screen message with a banner and one button; it never sets a result, so it always ends with false.</summary>
[AssetKey("Ui/Ui_Dialog_Fullscreen_Image_Banner")]
public sealed class UiDialogWithImage : UiDialogHandle<UiDialogWithImageView, UiDialogWithImagePresenter, bool>
{
}
