using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>The stage progress of the world on show.</summary>
[AssetKey("UI/UIStageScreen")]
public sealed class UiStageScreen : UiScreenHandle<IUiStageScreenView, UiStageScreenPresenter>
{
}
