using SharedModel.Switcher;

namespace VantorsMatch.Hub.Screens;

/// <summary>Whether a board booster was unlocked with the player's current level and has not been announced yet.</summary>
public interface IUnlockedBoosterViewDecision
{
    /// <summary>The booster to announce with the player's count of it, or (false, None, 0); a found booster is marked as announced.</summary>
    (bool Unlocked, BoosterType Booster, int Amount) DetermineSwitcherBoosterUnlocked();
}
