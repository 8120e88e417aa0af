using System.ComponentModel;
using System.Globalization;
using SharedModel.Switcher;
using SharedModel.Logging;

namespace VantorsMatch.Storage.Synced;

/// <summary>The synced booster counts of the save.</summary>
/// <remarks>
/// Each count declares the constructor's default, so a writer that leaves out defaults still writes a count of 0: a
/// reader would otherwise give the player back the first-time amount.
/// </remarks>
public sealed class InventoryData : IEquatable<InventoryData>
{
    public const int FIRST_TIME_BOOSTER_AMOUNT = 3;

    [DefaultValue(FIRST_TIME_BOOSTER_AMOUNT)]
    public int VerticalBlast { get; set; } = FIRST_TIME_BOOSTER_AMOUNT;

    [DefaultValue(FIRST_TIME_BOOSTER_AMOUNT)]
    public int HorizontalBlast { get; set; } = FIRST_TIME_BOOSTER_AMOUNT;

    [DefaultValue(FIRST_TIME_BOOSTER_AMOUNT)]
    public int Shuffle { get; set; } = FIRST_TIME_BOOSTER_AMOUNT;

    [DefaultValue(FIRST_TIME_BOOSTER_AMOUNT)]
    public int Hammer { get; set; } = FIRST_TIME_BOOSTER_AMOUNT;

    [DefaultValue(FIRST_TIME_BOOSTER_AMOUNT)]
    public int LineBlast { get; set; } = FIRST_TIME_BOOSTER_AMOUNT;

    [DefaultValue(FIRST_TIME_BOOSTER_AMOUNT)]
    public int Bomb { get; set; } = FIRST_TIME_BOOSTER_AMOUNT;

    [DefaultValue(FIRST_TIME_BOOSTER_AMOUNT)]
    public int Vantors { get; set; } = FIRST_TIME_BOOSTER_AMOUNT;

    /// <summary>
    /// Adds a signed amount to one booster's count; a count never goes below 0. The record has no logger of its own:
    /// a type it does not hold is reported to the one its caller hands.
    /// </summary>
    public void AddBooster(BoosterType boosterType, int amount, ILogger logger)
    {
        switch (boosterType)
        {
            case BoosterType.None:
                return;
            case BoosterType.VerticalBlast:
                VerticalBlast = Added(VerticalBlast, amount);
                return;
            case BoosterType.HorizontalBlast:
                HorizontalBlast = Added(HorizontalBlast, amount);
                return;
            case BoosterType.Shuffle:
                Shuffle = Added(Shuffle, amount);
                return;
            case BoosterType.Hammer:
                Hammer = Added(Hammer, amount);
                return;
            case BoosterType.LineBlast:
                LineBlast = Added(LineBlast, amount);
                return;
            case BoosterType.Bomb:
                Bomb = Added(Bomb, amount);
                return;
            case BoosterType.Vantors:
                Vantors = Added(Vantors, amount);
                return;
            default:
                logger.Error(string.Format(CultureInfo.InvariantCulture, "Booster type of {0} is not handled.", boosterType));
                return;
        }
    }

    public void AddVerticalBlast(int amount) => VerticalBlast = Added(VerticalBlast, amount);

    public void AddHorizontalBlast(int amount) => HorizontalBlast = Added(HorizontalBlast, amount);

    public void AddShuffle(int amount) => Shuffle = Added(Shuffle, amount);

    public void AddHammer(int amount) => Hammer = Added(Hammer, amount);

    public void AddLineBlast(int amount) => LineBlast = Added(LineBlast, amount);

    public void AddBomb(int amount) => Bomb = Added(Bomb, amount);

    public void AddVantors(int amount) => Vantors = Added(Vantors, amount);

    public Inventory AsImmutable() => new(VerticalBlast, HorizontalBlast, Shuffle, Hammer, LineBlast, Bomb, Vantors);

    public bool Equals(InventoryData? other) =>
        other is not null
        && VerticalBlast == other.VerticalBlast && HorizontalBlast == other.HorizontalBlast && Shuffle == other.Shuffle
        && Hammer == other.Hammer && LineBlast == other.LineBlast && Bomb == other.Bomb && Vantors == other.Vantors;

    public override bool Equals(object? obj) => obj is InventoryData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(VerticalBlast, HorizontalBlast, Shuffle, Hammer, LineBlast, Bomb, Vantors);

    private static int Added(int count, int amount) => Math.Max(0, count + amount);
}
