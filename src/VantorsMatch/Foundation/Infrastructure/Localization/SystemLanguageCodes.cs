/*
 * Turns a SystemLanguage into the two-letter code that SystemLanguageProvider compares, ignoring
 * case, with the language of each shipped locale. For a de-AT device, LanguageOf gives German,
 * IsoCode gives "de", and any shipped locale whose language is de lets the device's own culture be
 * selected. The table is filled once and only read afterwards.
 */
namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>The ISO 639-1 code of each device language, by which a shipped locale is found for it.</summary>
public static class SystemLanguageCodes
{
    /// <summary>
    /// A language without a row here gets null from IsoCode, which ShipsLanguage treats as not
    /// shipped, so without a stored choice SetCulture falls back to en-US even if the tables hold
    /// that language's texts. A new SystemLanguage member therefore needs its row here too.
    /// </summary>
    private static readonly Dictionary<SystemLanguage, string> Codes = new()
    {
        [SystemLanguage.Afrikaans] = "af",
        [SystemLanguage.Arabic] = "ar",
        [SystemLanguage.Basque] = "eu",
        [SystemLanguage.Belarusian] = "be",
        [SystemLanguage.Bulgarian] = "bg",
        [SystemLanguage.Catalan] = "ca",
        [SystemLanguage.Chinese] = "zh",
        [SystemLanguage.Czech] = "cs",
        [SystemLanguage.Danish] = "da",
        [SystemLanguage.Dutch] = "nl",
        [SystemLanguage.English] = "en",
        [SystemLanguage.Estonian] = "et",
        [SystemLanguage.Faroese] = "fo",
        [SystemLanguage.Finnish] = "fi",
        [SystemLanguage.French] = "fr",
        [SystemLanguage.German] = "de",
        [SystemLanguage.Greek] = "el",
        [SystemLanguage.Hebrew] = "he",
        [SystemLanguage.Hungarian] = "hu",
        [SystemLanguage.Icelandic] = "is",
        [SystemLanguage.Indonesian] = "id",
        [SystemLanguage.Italian] = "it",
        [SystemLanguage.Japanese] = "ja",
        [SystemLanguage.Korean] = "ko",
        [SystemLanguage.Latvian] = "lv",
        [SystemLanguage.Lithuanian] = "lt",
        [SystemLanguage.Norwegian] = "no",
        [SystemLanguage.Polish] = "pl",
        [SystemLanguage.Portuguese] = "pt",
        [SystemLanguage.Romanian] = "ro",
        [SystemLanguage.Russian] = "ru",
        [SystemLanguage.Slovak] = "sk",
        [SystemLanguage.Slovenian] = "sl",
        [SystemLanguage.Spanish] = "es",
        [SystemLanguage.Swedish] = "sv",
        [SystemLanguage.Thai] = "th",
        [SystemLanguage.Turkish] = "tr",
        [SystemLanguage.Ukrainian] = "uk",
        [SystemLanguage.Vietnamese] = "vi",
        [SystemLanguage.Hindi] = "hi",
    };

    /// <summary>The language's code, or null for <see cref="SystemLanguage.Unknown"/>.</summary>
    public static string? IsoCode(SystemLanguage language) => Codes.GetValueOrDefault(language);
}
