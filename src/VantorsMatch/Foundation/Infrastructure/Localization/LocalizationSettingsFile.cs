using System.Runtime.Serialization;

namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>The tables' settings: the locale whose texts stand in where the current locale has none.</summary>
internal sealed class LocalizationSettingsFile
{
    [DataMember(Name = "FallbackLocale")]
    public string FallbackLocale { get; set; } = LocalizationTables.DEFAULT_FALLBACK_LOCALE;
}
