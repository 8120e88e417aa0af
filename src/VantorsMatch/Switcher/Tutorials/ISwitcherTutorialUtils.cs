using VantorsMatch.Ui.Framework.Tutorial;

namespace VantorsMatch.Switcher.Tutorials;

/// <summary>The tutorial steps of the board: those over the UI, which the board's own scripts build on.</summary>
public interface ISwitcherTutorialUtils : ITutorialUtils
{
}
