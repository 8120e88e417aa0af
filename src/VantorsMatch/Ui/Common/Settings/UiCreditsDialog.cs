using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>Who made the game; one close button (never with a result).</summary>
[AssetKey("Ui/UiGameSettingsCredits")]
public sealed class UiCreditsDialog : UiDialogHandle<UiGameSettingsCreditsView, UiGameSettingsCreditsPresenter, bool>
{
}
