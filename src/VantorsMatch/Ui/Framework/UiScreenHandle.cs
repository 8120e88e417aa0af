namespace VantorsMatch.Ui.Framework;

/// <summary>The handle of a screen: its element, view and presenter once bound.</summary>
public abstract class UiScreenHandle : UiElementHandle, IUiScreenHandle
{
    public IUiScreen Screen { get; protected set; } = null!;

    public IUiElementView View { get; protected set; } = null!;

    public IUiElementPresenter Presenter { get; protected set; } = null!;
}
