using System.ComponentModel;

namespace VantorsMatch.Storage;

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

    public bool Equals(InventoryData? other) =>
        other is not null
        && VerticalBlast == other.VerticalBlast && HorizontalBlast == other.HorizontalBlast && Shuffle == other.Shuffle
        && Hammer == other.Hammer && LineBlast == other.LineBlast && Bomb == other.Bomb && Vantors == other.Vantors;

    public override bool Equals(object? obj) => obj is InventoryData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(VerticalBlast, HorizontalBlast, Shuffle, Hammer, LineBlast, Bomb, Vantors);
}
