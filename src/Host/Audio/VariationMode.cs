namespace Host.Audio;

/// <summary>How a group picks the variation it plays when the caller names none.</summary>
public enum VariationMode
{
    /// <summary>Any variation but the one played last (when there are two or more).</summary>
    Random = 0,

    /// <summary>Each variation in turn.</summary>
    Cycle = 1,
}
