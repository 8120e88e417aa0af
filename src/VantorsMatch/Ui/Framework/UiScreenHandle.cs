namespace VantorsMatch.Ui.Framework;

/// <summary>The handle of a screen: its view and presenter once bound.</summary>
public abstract class UiScreenHandle : UiElementHandle
{
    public UiElementView? View { get; protected set; }

    public UiElementPresenter? Presenter { get; protected set; }
}
