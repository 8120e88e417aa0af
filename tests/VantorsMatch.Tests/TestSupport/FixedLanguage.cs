using System.Globalization;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A device whose language picks the locale given at the first start, as the real provider does for it, but which
/// leaves the test process's own cultures alone.
/// </summary>
internal sealed class FixedLanguage(ILocalizationService localization, string locale) : ISystemLanguageProvider
{
    public SystemLanguage GetSystemLanguage() => SystemLanguage.Unknown;

    public void SetCulture() => localization.SelectLocale(CultureInfo.GetCultureInfo(locale));
}
