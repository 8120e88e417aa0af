using System.Globalization;
using Host.Loop;
using Host.Settings;

namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>
/// The device language read from the culture the app started with, and the locale chosen from it: a locale chosen in
/// the game (stored on the device) wins; else the shipped locale of the device language's ISO code; else English.
/// </summary>
public sealed class SystemLanguageProvider : ISystemLanguageProvider
{
    public const string FALLBACK_CULTURE = "en-US";

    /// <summary>The stored setting that keeps a locale chosen in the game across starts.</summary>
    public const string SELECTED_LOCALE_KEY = "selected_locale";

    private readonly ILocalizationService _localization;
    private readonly IStoredSettings _settings;
    private readonly CultureInfo _systemCulture;
    private readonly SystemLanguage _systemLanguage;
    private readonly Action<CultureInfo> _applyCulture;
    private bool _following;

    public SystemLanguageProvider(ILocalizationService localization, MainLoop loop)
        : this(localization, loop.Settings, CultureInfo.CurrentUICulture, ApplyToEveryThread)
    {
    }

    /// <summary>With the device culture given, and what is done with a culture chosen (tests keep the process's own).</summary>
    internal SystemLanguageProvider(ILocalizationService localization, IStoredSettings settings, CultureInfo systemCulture, Action<CultureInfo> applyCulture)
    {
        this._localization = localization;
        this._settings = settings;
        this._systemCulture = systemCulture;
        this._applyCulture = applyCulture;
        _systemLanguage = LanguageOf(systemCulture);
    }

    public SystemLanguage GetSystemLanguage() => _systemLanguage;

    public void SetCulture()
    {
        if (StoredLocale() is { } stored)
        {
            Select(stored, apply: true);
        }
        else if (ShipsLanguage(SystemLanguageCodes.IsoCode(_systemLanguage)))
        {
            // The device's own culture keeps its region (de-AT reads its numbers as Austria does); its texts are de's.
            Select(_systemCulture, apply: false);
        }
        else
        {
            Select(CultureInfo.GetCultureInfo(FALLBACK_CULTURE), apply: true);
        }
        if (!_following)
        {
            // From here on a locale chosen in the game is the app's culture, and the next start's choice.
            _following = true;
            _localization.SelectedLocaleChanged += OnSelectedLocaleChanged;
        }
    }

    private void Select(CultureInfo culture, bool apply)
    {
        _localization.SelectLocale(culture);
        if (apply)
        {
            _applyCulture(culture);
        }
    }

    private void OnSelectedLocaleChanged()
    {
        var locale = _localization.SelectedLocale;
        _applyCulture(locale);
        _settings.SetString(SELECTED_LOCALE_KEY, locale.Name);
    }

    // A stored choice counts only while the tables still ship its language.
    private CultureInfo? StoredLocale()
    {
        var name = _settings.GetString(SELECTED_LOCALE_KEY);
        if (name.Length == 0 || LocalizationService.CultureOf(name) is not { } culture || !ShipsLanguage(culture.TwoLetterISOLanguageName))
        {
            return null;
        }
        return culture;
    }

    private bool ShipsLanguage(string? isoCode)
    {
        if (string.IsNullOrEmpty(isoCode))
        {
            return false;
        }
        foreach (var locale in _localization.AvailableLocales)
        {
            if (LocalizationService.CultureOf(locale) is { } culture && string.Equals(culture.TwoLetterISOLanguageName, isoCode, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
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
}
