using System.Globalization;
using SharedModel.Logging;
using SharedModel.Switcher;

namespace VantorsMatch.Storage.Synced;

/// <summary>The player's booster counts as services hand them out.</summary>
public readonly record struct Inventory(int VerticalBlast, int HorizontalBlast, int Shuffle, int Hammer, int LineBlast, int Bomb, int Vantors)
{
    /// <summary>
    /// The count of one booster; 0 for a type that is no booster, reported to the caller's logger (the view has
    /// none of its own).
    /// </summary>
    public int GetBoosterAmount(BoosterType boosterType, ILogger logger)
    {
        switch (boosterType)
        {
            case BoosterType.VerticalBlast:
                return VerticalBlast;
            case BoosterType.HorizontalBlast:
                return HorizontalBlast;
            case BoosterType.Shuffle:
                return Shuffle;
            case BoosterType.Hammer:
                return Hammer;
            case BoosterType.LineBlast:
                return LineBlast;
            case BoosterType.Bomb:
                return Bomb;
            case BoosterType.Vantors:
                return Vantors;
            default:
                logger.Error(string.Format(CultureInfo.InvariantCulture, "Booster type of {0} is not handled.", boosterType));
                return 0;
        }
    }
}
