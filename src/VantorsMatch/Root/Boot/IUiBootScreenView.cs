using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Root.Boot;

public interface IUiBootScreenView : IUiElementView
{
    /// <summary>Shows the bar, sets the message and moves the bar towards the progress.</summary>
    void SetProgressMessage(string message, float progress);

    void SetAppVersion(string text);

    /// <summary>An empty id leaves the id text as it was; any other is shown behind "ID: ".</summary>
    void SetPlayerId(string playerId);
}
