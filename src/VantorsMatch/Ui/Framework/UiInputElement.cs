namespace VantorsMatch.Ui.Framework;

/// <summary>An element that takes input through its canvas group; its alpha is left alone.</summary>
public abstract class UiInputElement : UiElement, IUiInputElement
{
    public void EnableInput() => SetInput(true);

    public void DisableInput() => SetInput(false);

    private void SetInput(bool enabled)
    {
        if (CanvasGroup is { IsDestroyed: false } group)
        {
            group.Interactable = enabled;
            group.BlocksRaycasts = enabled;
        }
    }
}
