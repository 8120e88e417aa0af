using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Stages;

/// <summary>The stage progress screen on show; the world state stores it after showing it.</summary>
public sealed class UiStageScreenProvider
{
    public IUiScreenHandle? UIScreenHandle { get; set; }

    public IUiElementPresenter? Presenter => UIScreenHandle?.Presenter;
}
