namespace VantorsMatch.Ui.Framework;

/// <summary>The base of an element's presenter: every hook does nothing, and a dialog asks for the background tint.</summary>
public abstract class UiElementPresenter : IUiElementPresenter
{
    public virtual Task OnBeforeTransitionIn() => Task.CompletedTask;

    public virtual void OnAfterTransitionIn()
    {
    }

    public virtual void OnBeforeTransitionOut()
    {
    }

    public virtual void OnAfterTransitionOut()
    {
    }

    public virtual bool ShouldShowBackgroundTint() => true;

    public virtual Task AwaitReadyToCloseState() => Task.CompletedTask;

    public virtual bool ShouldShowFxVhsScratches() => true;

    public virtual void OnSelectedLocaleChanged()
    {
    }
}
