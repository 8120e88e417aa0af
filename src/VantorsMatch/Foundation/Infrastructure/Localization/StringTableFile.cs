using System.Runtime.Serialization;

namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>One string table of one locale as it ships: entries by key, some also by numeric id.</summary>
internal sealed class StringTableFile
{
    [DataMember(Name = "Entries")]
    public List<StringTableEntry?> Entries { get; set; } = new();
}
