using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Tutorial;

/// <summary>The tutorial overlay, an on-top screen that the tutorial utilities open and drive.</summary>
[AssetKey("Ui/UiTutorialScreen")]
public sealed class UiTutorialScreen : UiScreenHandle<IUiTutorialScreenView, UiTutorialScreenPresenter>
{
}
