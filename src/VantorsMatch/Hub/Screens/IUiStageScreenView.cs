using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

public interface IUiStageScreenView : IUiElementView
{
    void SetProgress(string text);
}
