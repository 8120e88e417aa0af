using System.Globalization;

namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>The device language read from the culture the app started with.</summary>
public sealed class SystemLanguageProvider : ISystemLanguageProvider
{
    public const string FALLBACK_CULTURE = "en-US";

    private readonly LocalizationTables _tables;
    private readonly SystemLanguage _systemLanguage;
    private readonly Action<CultureInfo> _applyCulture;

    public SystemLanguageProvider(LocalizationTables tables)
        : this(tables, CultureInfo.CurrentUICulture, ApplyToEveryThread)
    {
    }

    /// <summary>With the device culture given, and what is done with the fallback culture (tests keep the process's own).</summary>
    internal SystemLanguageProvider(LocalizationTables tables, CultureInfo systemCulture, Action<CultureInfo> applyCulture)
    {
        this._tables = tables;
        this._applyCulture = applyCulture;
        _systemLanguage = LanguageOf(systemCulture);
    }

    public SystemLanguage GetSystemLanguage() => _systemLanguage;

    public void SetCulture()
    {
        var letters = _systemLanguage.ToString()[..2];
        foreach (var locale in _tables.AvailableLocales)
        {
            if (CultureOf(locale) is { } culture && string.Equals(culture.TwoLetterISOLanguageName, letters, StringComparison.OrdinalIgnoreCase))
            {
                return;
            }
        }
        _applyCulture(CultureInfo.GetCultureInfo(FALLBACK_CULTURE));
    }

    private static void ApplyToEveryThread(CultureInfo culture)
    {
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }

    /// <summary>The language whose English name the culture's language carries (German for de-AT), else Unknown.</summary>
    internal static SystemLanguage LanguageOf(CultureInfo culture)
    {
        var neutral = culture;
        while (!neutral.IsNeutralCulture && !Equals(neutral.Parent, CultureInfo.InvariantCulture))
        {
            neutral = neutral.Parent;
        }
        var name = neutral.EnglishName;
        var end = 0;
        while (end < name.Length && char.IsLetter(name[end]))
        {
            end++;
        }
        return Enum.TryParse<SystemLanguage>(name[..end], ignoreCase: false, out var language) && Enum.IsDefined(language)
            ? language
            : SystemLanguage.Unknown;
    }

    private static CultureInfo? CultureOf(string locale)
    {
        try
        {
            var culture = CultureInfo.GetCultureInfo(locale);
            return Equals(culture, CultureInfo.InvariantCulture) ? null : culture;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
