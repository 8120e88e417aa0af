/*
 * Searches an ordered list for the device language's suffix, which LocalizedLegalUrlConverter puts
 * into the page address; the fallback is a suffix too, so privacy.html becomes privacy-en.html.
 */
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Foundation.Legal;

/// <summary>The languages whose legal pages are translated, in order; every other language reads the English pages.</summary>
public sealed class LegalLanguageSuffix : ILegalLanguageSuffixes
{
    public const string DEFAULT_LEGAL_SUFFIX = "en";

    private readonly List<LegalLanguageSuffixMapping> _translatedCountryCodes;

    public LegalLanguageSuffix(IEnumerable<LegalLanguageSuffixMapping>? translatedCountryCodes = null)
    {
        // ToList copies the sequence, so later changes to the caller's collection have no effect;
        // null means no translations.
        this._translatedCountryCodes = translatedCountryCodes?.ToList() ?? new List<LegalLanguageSuffixMapping>();
    }

    public IReadOnlyList<LegalLanguageSuffixMapping> TranslatedCountryCodes => _translatedCountryCodes;

    public string GetLegalLanguageSuffix(SystemLanguage systemLanguage)
    {
        // The first match wins, so a later duplicate for the same language is never reached.
        foreach (var mapping in _translatedCountryCodes)
        {
            if (mapping.SystemLanguage == systemLanguage)
            {
                return mapping.TranslationSuffix;
            }
        }
        return DEFAULT_LEGAL_SUFFIX;
    }
}
