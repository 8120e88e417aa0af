/*
 * Identifies a level by four settable values and compares by those values, not by reference. The
 * operators and the object overload of Equals all end in the typed Equals, so a change to equality
 * belongs there and in GetHashCode together. The declared defaults of -1 matter only to
 * serialization: a new instance starts with zeros.
 */
using System.ComponentModel;
using System.Globalization;

namespace SharedModel.Levels;

/// <summary>The identity of a level, carried by level files, save records, events and analytics records.</summary>
public class LevelMetaData : IEquatable<LevelMetaData>
{
    public const int CURRENT_MAPPING_ID = 1;

    public LevelMetaData()
    {
    }

    /// <summary>
    /// Throws on a null source. A new property must be added here too, or Clone drops it.
    /// </summary>
    public LevelMetaData(LevelMetaData other)
    {
        ProgressionId = other.ProgressionId;
        LevelOrdinal = other.LevelOrdinal;
        Version = other.Version;
        MappingId = other.MappingId;
    }

    /// <summary>A <see cref="Levels.ProgressionId"/> value.</summary>
    [DefaultValue(-1)]
    public int ProgressionId { get; set; }

    /// <summary>Position in the progression; the first level is 1.</summary>
    [DefaultValue(-1)]
    public int LevelOrdinal { get; set; }

    public long Version { get; set; }

    /// <summary>
    /// Under the preset that omits defaults, -1 is left out and a missing member reads back as -1,
    /// whereas 0 is written.
    /// </summary>
    [DefaultValue(-1)]
    public int MappingId { get; set; }

    public static bool operator ==(LevelMetaData? a, LevelMetaData? b)
    {
        // Tests with "is null" because "a == null" would call this operator again without end.
        if (a is null)
        {
            return b is null;
        }

        return a.Equals(b);
    }

    public static bool operator !=(LevelMetaData? a, LevelMetaData? b) => !(a == b);

    public LevelMetaData Clone() => new(this);

    public bool Equals(LevelMetaData? other)
    {
        if (other is null)
        {
            return false;
        }

        if (ReferenceEquals(this, other))
        {
            return true;
        }

        // Comparing runtime types keeps equality symmetric: a subclass instance never equals a
        // plain one, even with the same four values.
        return GetType() == other.GetType()
            && ProgressionId == other.ProgressionId
            && LevelOrdinal == other.LevelOrdinal
            && Version == other.Version
            && MappingId == other.MappingId;
    }

    public override bool Equals(object? obj) => obj is LevelMetaData other && Equals(other);

    /// <summary>For in-memory tables only: the fields are settable.</summary>
    public override int GetHashCode() => HashCode.Combine(GetType(), ProgressionId, LevelOrdinal, Version, MappingId);

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0}-{1}, version: {2}, mappingId: {3}",
        ProgressionId,
        LevelOrdinal,
        Version,
        MappingId);
}
