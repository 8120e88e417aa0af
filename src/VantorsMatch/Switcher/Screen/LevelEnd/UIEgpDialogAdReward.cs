/*
 * Paints the ladder from the number of ads used. The icon and arrow lists must be filled before
 * Initialize, which checks both lengths first, so a mismatch throws before anything is repainted.
 */
using Host.Objects;
using VantorsMatch.Ui.Common.Widgets;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>The ad ladder on the extra-moves dialog's main panel: one icon per ad step, arrows between them, the used steps ticked.</summary>
public sealed class UIEgpDialogAdReward : Component
{
    public List<ExtraMovesIcon> ExtraMovesIcons { get; } = new();

    public List<GameObject> Arrows { get; } = new();

    public void Initialize(int adEgpUsed, IReadOnlyList<int> stepRewards)
    {
        ArgumentNullException.ThrowIfNull(stepRewards);
        if (ExtraMovesIcons.Count != stepRewards.Count)
        {
            throw new ArgumentException("The length of stepRewards must match the count of extraMovesIcons. ", nameof(stepRewards));
        }
        // No icons would need -1 arrows, so an empty ladder throws too.
        if (Arrows.Count != ExtraMovesIcons.Count - 1)
        {
            throw new ArgumentException("The number of arrows must match the count of stepRewards minus 1.", nameof(stepRewards));
        }
        for (var i = 0; i < ExtraMovesIcons.Count; i++)
        {
            ExtraMovesIcons[i].SetAmount(stepRewards[i], true, i < adEgpUsed);
        }
        for (var i = 0; i < Arrows.Count; i++)
        {
            // Arrow i follows icon i: with three steps and one used, arrow 0 hides and arrow 1
            // stays.
            Arrows[i].SetActive(i >= adEgpUsed);
        }
    }
}
