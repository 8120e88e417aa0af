namespace VantorsMatch.Hub.Screens;

/// <summary>Holds the presenter of the hub screen that is open, set by the presenter itself.</summary>
public sealed class HubScreenProvider : IHubScreenProvider
{
    public UiHubScreenPresenter? Presenter { get; private set; }

    public void Set(UiHubScreenPresenter presenter) => Presenter = presenter;

    public void Clear(UiHubScreenPresenter presenter)
    {
        if (ReferenceEquals(Presenter, presenter))
        {
            Presenter = null;
        }
    }
}
