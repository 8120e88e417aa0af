using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Foundation.Legal;

/// <summary>Which translation of the legal pages a device language reads.</summary>
public interface ILegalLanguageSuffixes
{
    /// <summary>The suffix of the first mapping for the language, else "en".</summary>
    string GetLegalLanguageSuffix(SystemLanguage systemLanguage);
}
