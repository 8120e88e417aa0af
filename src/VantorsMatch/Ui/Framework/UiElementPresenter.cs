namespace VantorsMatch.Ui.Framework;

/// <summary>The base of an element's presenter: its logic, with hooks around the element's transitions.</summary>
public abstract class UiElementPresenter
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

    /// <summary>Awaited by a caller that waits for the player's decision on the element before it closes it.</summary>
    public virtual Task AwaitReadyToCloseState() => Task.CompletedTask;
}
