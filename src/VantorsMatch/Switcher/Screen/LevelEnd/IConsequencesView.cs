using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>A dialog view that shows the consequences of leaving a level, one panel at a time.</summary>
public interface IConsequencesView
{
    /// <summary>The view's panels, in the view's order.</summary>
    IReadOnlyList<UiConsequencePanel> GetConsequencePanels();

    /// <summary>Shows exactly the panels of the type and shows or hides the character.</summary>
    void SetPanelActive(ConsequenceType consequenceType, bool enablePimblet);

    void SetPanelStyle(UiStyle style);
}
