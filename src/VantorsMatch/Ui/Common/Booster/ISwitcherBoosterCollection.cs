using SharedModel.Switcher;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>The booster catalogue.</summary>
public interface ISwitcherBoosterCollection
{
    IReadOnlyList<ISwitcherBoosterData> SwitcherBoosters { get; }

    /// <summary>The first entry of the type, in list order; null when there is none.</summary>
    ISwitcherBoosterData? GetBoosterByType(BoosterType boosterType);
}
