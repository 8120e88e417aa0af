using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Foundation.Legal;

/// <summary>The languages whose legal pages are translated, in order; every other language reads the English pages.</summary>
public sealed class LegalLanguageSuffix : ILegalLanguageSuffixes
{
    public const string DEFAULT_LEGAL_SUFFIX = "en";

    private readonly List<LegalLanguageSuffixMapping> translatedCountryCodes;

    public LegalLanguageSuffix(IEnumerable<LegalLanguageSuffixMapping>? translatedCountryCodes = null)
    {
        this.translatedCountryCodes = translatedCountryCodes?.ToList() ?? new List<LegalLanguageSuffixMapping>();
    }

    public IReadOnlyList<LegalLanguageSuffixMapping> TranslatedCountryCodes => translatedCountryCodes;

    public string GetLegalLanguageSuffix(SystemLanguage systemLanguage)
    {
        foreach (var mapping in translatedCountryCodes)
        {
            if (mapping.SystemLanguage == systemLanguage)
            {
                return mapping.TranslationSuffix;
            }
        }
        return DEFAULT_LEGAL_SUFFIX;
    }
}
