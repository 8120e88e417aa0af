using Host.Ui;

namespace VantorsMatch.Ui.Framework;

/// <summary>A dialog element: showing before its transition in, shown after it; hiding and hidden around its transition out.</summary>
public sealed class UiDialog : UiInputElement, IUiDialog
{
    // A dialog stands still over the game for nearly all the time it is up: its picture is kept and shown as one quad
    // rather than its panels, texts and icons filled again every frame. Its way in and out are drawn as they are.
    private const int STILL_FRAMES = 10;

    public event Action? OnShowing;

    public event Action? OnShown;

    public event Action? OnHiding;

    public event Action? OnHidden;

    protected override void Awake()
    {
        base.Awake();
        if (GameObject.GetComponent<CachedLayer>() == null)
        {
            GameObject.AddComponent<CachedLayer>().StillFrames = STILL_FRAMES;
        }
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
