namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>Taps on the hub's side icons, by icon id; each handler reacts to its own id.</summary>
public interface ISideIconEvents
{
    event Action<string>? IconClicked;
}
