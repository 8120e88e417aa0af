namespace VantorsMatch.Hub.Screens;

/// <summary>The hub screen's presenter, for the hub's services; none until the screen exists.</summary>
public interface IHubScreenProvider
{
    UiHubScreenPresenter? Presenter { get; }
}
