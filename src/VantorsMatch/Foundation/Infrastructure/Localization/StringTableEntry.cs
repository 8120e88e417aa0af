/*
 * Holds one row of a StringTableFile as read, with each field nullable because a row may omit it.
 */
using System.Runtime.Serialization;

namespace VantorsMatch.Foundation.Infrastructure.Localization;

internal sealed class StringTableEntry
{
    [DataMember(Name = "Key")]
    public string? Key { get; set; }

    [DataMember(Name = "Id")]
    public long? Id { get; set; }

    [DataMember(Name = "Text")]
    public string? Text { get; set; }
}
