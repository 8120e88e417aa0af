/*
 * Pairs a device language with its legal pages' suffix, such as German with "de".
 */
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Foundation.Legal;

public sealed record LegalLanguageSuffixMapping(SystemLanguage SystemLanguage, string TranslationSuffix);
