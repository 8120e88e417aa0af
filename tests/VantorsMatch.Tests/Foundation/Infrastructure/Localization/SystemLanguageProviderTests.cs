/*
 * Checks how SystemLanguageProvider chooses a locale from the device's culture, the locales on
 * disk and a stored choice. Provider builds new tables, a new LocalizationService and a new
 * provider on each call, while the folder, the settings and the applied cultures last for the
 * whole test; a second call therefore plays the next start of the game. SetCulture makes the
 * choice, and the tests then read Localization, _applied and the settings.
 */
using System.Globalization;
using Host.Settings;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation.Infrastructure.Localization;

public sealed class SystemLanguageProviderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vm-locales-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly List<CultureInfo> _applied = new();
    private readonly StoredSettings _settings;
    private LocalizationService? _localization;

    public SystemLanguageProviderTests()
    {
        // The folder is made before the settings, whose file lies in it, and it lets Dispose
        // delete it even when a test adds no locales.
        Directory.CreateDirectory(_folder);
        _settings = new StoredSettings(Path.Combine(_folder, "settings.json"), new RecordingHostLog());
    }

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Null until Provider has run, and replaced by each further call, so it gives the service of
    /// the latest start.
    /// </summary>
    private LocalizationService Localization => _localization!;

    private SystemLanguageProvider Provider(string systemCulture, params string[] locales)
    {
        foreach (var locale in locales)
        {
            // An empty folder is enough to make a locale available; these tests look at the
            // locale's name and never at a text.
            Directory.CreateDirectory(Path.Combine(_folder, "tables", locale));
        }
        var tables = new LocalizationTables(Path.Combine(_folder, "tables"), new JsonSerializerFactory(_loggers), _loggers);
        _localization = new LocalizationService(tables, _loggers);
        // The callback only notes each culture in _applied, so a test can see which ones were
        // applied and in what order.
        return new SystemLanguageProvider(_localization, _settings, CultureInfo.GetCultureInfo(systemCulture), _applied.Add);
    }

    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("de-AT", SystemLanguage.German)]
    [InlineData("fr", SystemLanguage.French)]
    [InlineData("zh-Hans", SystemLanguage.Chinese)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("", SystemLanguage.Unknown)]
    public void TheDeviceLanguageIsTheEnglishNameOfTheCulturesLanguage(string culture, SystemLanguage language)
    {
        // No locales are given, so the language must come from the culture alone and not from what
        // the tables offer.
        Assert.Equal(language, Provider(culture).GetSystemLanguage());
    }

    // The device language finds its locale by its ISO code, so German finds de and Chinese zh, and keeps its region;
    // a language without a locale falls back to US English, which then becomes every thread's culture too.
    [Theory]
    [InlineData("en-GB", new[] { "en" }, "en-GB", false)]
    [InlineData("de-DE", new[] { "en", "de" }, "de-DE", false)]
    [InlineData("es-MX", new[] { "en", "es" }, "es-MX", false)]
    [InlineData("zh-Hans", new[] { "zh" }, "zh-Hans", false)]
    [InlineData("fr-FR", new[] { "en" }, "en-US", true)]
    [InlineData("", new[] { "en", "de" }, "en-US", true)]
    [InlineData("en-US", new string[0], "en-US", true)]
    public void TheFirstStartPicksTheLocaleOfTheDeviceLanguage(string culture, string[] locales, string selected, bool applied)
    {
        Provider(culture, locales).SetCulture();

        Assert.Equal(selected, Localization.SelectedLocale.Name);
        // With fr-FR and only en on disk exactly one culture, en-US, is applied; where the
        // device's language has a locale, the list stays empty.
        Assert.Equal(applied ? [selected] : Array.Empty<string>(), _applied.Select(c => c.Name));
        // The automatic choice is not stored. If it were, it would win at the next start like a
        // player's own choice, and a changed device language would go unnoticed.
        Assert.False(_settings.HasKey(SystemLanguageProvider.SELECTED_LOCALE_KEY));
    }

    [Fact]
    public void ALocaleChosenInTheGameIsTheCultureAndWinsAtTheNextStart()
    {
        // German has a locale, so this start applies no culture, and the list checked below holds
        // just the later change to French.
        Provider("de-AT", "de", "en", "fr").SetCulture();

        // Selected on the service and not on the provider: the provider has to notice the change
        // itself, then apply and store it.
        Localization.SelectLocale(CultureInfo.GetCultureInfo("fr"));

        Assert.Equal(["fr"], _applied.Select(c => c.Name));
        Assert.Equal("fr", _settings.GetString(SystemLanguageProvider.SELECTED_LOCALE_KEY));

        // Cleared so that the second start is judged by what it applies itself.
        _applied.Clear();
        // The device is still Austrian German, which has a locale here, so only the stored choice
        // can lead to French.
        Provider("de-AT", "de", "en", "fr").SetCulture();
        Assert.Equal("fr", Localization.SelectedLocale.Name);
        Assert.Equal(["fr"], _applied.Select(c => c.Name));
    }

    /// <summary>
    /// The first value is a real culture without a folder, the second no culture name at all; both
    /// must be passed over without an exception.
    /// </summary>
    [Theory]
    [InlineData("pt")]
    [InlineData("not a culture")]
    public void AStoredChoiceTheTablesNoLongerShipGivesWayToTheDeviceLanguage(string stored)
    {
        _settings.SetString(SystemLanguageProvider.SELECTED_LOCALE_KEY, stored);

        Provider("de-DE", "de", "en").SetCulture();

        Assert.Equal("de-DE", Localization.SelectedLocale.Name);
    }
}
