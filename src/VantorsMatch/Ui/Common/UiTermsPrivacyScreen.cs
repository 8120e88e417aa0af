using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The terms and privacy notice; its links open the legal pages and its OK button closes it with the player's acceptance (true).</summary>
[AssetKey("Ui/UiTermsPrivacyScreen")]
public sealed class UiTermsPrivacyScreen : UiDialogHandle<UiTermsPrivacyScreenView, UiTermsPrivacyScreenPresenter, bool>
{
}
