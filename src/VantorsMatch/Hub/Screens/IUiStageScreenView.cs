using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

public interface IUiStageScreenView : IUiElementView
{
    /// <summary>Switches the whole screen's content on or off.</summary>
    void SetVisible(bool visible);
}
