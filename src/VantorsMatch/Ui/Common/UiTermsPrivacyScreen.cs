using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The terms and privacy notice; its links open the legal pages and its OK button closes it.</summary>
[AssetKey("Ui/UiTermsPrivacyScreen")]
public sealed class UiTermsPrivacyScreen : UiDialogHandle<bool>
{
}
