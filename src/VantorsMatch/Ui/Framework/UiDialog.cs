namespace VantorsMatch.Ui.Framework;

/// <summary>A dialog element: showing before its transition in, shown after it; hiding and hidden around its transition out.</summary>
public sealed class UiDialog : UiInputElement, IUiDialog
{
    public event Action? OnShowing;

    public event Action? OnShown;

    public event Action? OnHiding;

    public event Action? OnHidden;

    protected override void Awake()
    {
        base.Awake();
        // A dialog stands still over the game for nearly all the time it is up; its way in and out are drawn as they are.
        StillPicture.Keep(GameObject);
    }

    public override async Task ShowAsync()
    {
        OnShowing?.Invoke();
        await base.ShowAsync();
        OnShown?.Invoke();
    }

    public override async Task HideAsync()
    {
        OnHiding?.Invoke();
        await base.HideAsync();
        OnHidden?.Invoke();
    }
}
