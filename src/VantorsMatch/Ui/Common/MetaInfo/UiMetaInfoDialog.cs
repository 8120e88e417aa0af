using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.MetaInfo;

/// <summary>The full-screen explanation of a feature, in illustrated lines.</summary>
[AssetKey("Ui/UiMetaInfoDialog")]
public sealed class UiMetaInfoDialog : UiDialogHandle<UiMetaInfoDialogView, UiMetaInfoDialogPresenter, bool>
{
}
