using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Tutorial;

namespace VantorsMatch.Switcher.Tutorials;

/// <summary>The board's tutorial utilities: the overlay and the steps over the UI; no board-aware step is scripted yet.</summary>
public sealed class SwitcherTutorialUtils : TutorialUtils, ISwitcherTutorialUtils
{
    public SwitcherTutorialUtils(IUiService uiService)
        : base(uiService)
    {
    }
}
