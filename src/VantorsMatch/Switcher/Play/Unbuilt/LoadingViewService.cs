namespace VantorsMatch.Switcher.Play.Unbuilt;

/// <summary>The loading view between states; none is shown yet, so hiding it does nothing.</summary>
public sealed class LoadingViewService
{
    public void HideLoadingView()
    {
    }
}
