namespace VantorsMatch.Economy.Objectives;

/// <summary>One goal of a level: a type, an amount and the group it may merge into.</summary>
public sealed class SwitcherLevelObjective : IEquatable<SwitcherLevelObjective>
{
    private int _amount;

    public SwitcherLevelObjective(SwitcherLevelObjectiveType objectiveType, int amount, int groupSize, SwitcherLevelObjectiveTypeGroup group)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(groupSize);
        ObjectiveType = objectiveType;
        GroupSize = groupSize;
        SwitcherLevelObjectiveTypeGroup = group;
        Amount = amount;
    }

    public SwitcherLevelObjectiveType ObjectiveType { get; }

    /// <summary>How many single tiles one counted item stands for.</summary>
    public int GroupSize { get; }

    public SwitcherLevelObjectiveTypeGroup SwitcherLevelObjectiveTypeGroup { get; }

    /// <summary>The amount in items: the single tiles divided by the group size, rounded up.</summary>
    public int Amount
    {
        get => (int)MathF.Ceiling((float)_amount / GroupSize);
        set => _amount = value * GroupSize;
    }

    public bool Equals(SwitcherLevelObjective? other) =>
        other is not null && ObjectiveType == other.ObjectiveType && Amount == other.Amount && SwitcherLevelObjectiveTypeGroup == other.SwitcherLevelObjectiveTypeGroup;

    public override bool Equals(object? obj) => obj is SwitcherLevelObjective other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(ObjectiveType, Amount, SwitcherLevelObjectiveTypeGroup);

    public override string ToString() => Amount + " × " + ObjectiveType;
}
