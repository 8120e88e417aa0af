using System.Globalization;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Tests.Foundation.Infrastructure.Localization;

public sealed class SystemLanguageProviderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vm-locales-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly List<CultureInfo> _applied = new();

    public SystemLanguageProviderTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    private SystemLanguageProvider Provider(string systemCulture, params string[] locales)
    {
        foreach (var locale in locales)
        {
            Directory.CreateDirectory(Path.Combine(_folder, locale));
        }
        var tables = new LocalizationTables(_folder, new JsonSerializerFactory(_loggers), _loggers);
        return new SystemLanguageProvider(tables, CultureInfo.GetCultureInfo(systemCulture), _applied.Add);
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
        Assert.Equal(language, Provider(culture).GetSystemLanguage());
    }

    // The match is by the first two letters of the English name, so German (Ge) finds no de and Chinese (Ch) no zh.
    [Theory]
    [InlineData("en-GB", new[] { "en" }, false)]
    [InlineData("fr-FR", new[] { "en", "fr" }, false)]
    [InlineData("fr-FR", new[] { "en" }, true)]
    [InlineData("de-DE", new[] { "en", "de" }, true)]
    [InlineData("zh-Hans", new[] { "zh" }, true)]
    [InlineData("en-US", new string[0], true)]
    public void WithoutAMatchingLocaleTheCultureFallsBackToUsEnglish(string culture, string[] locales, bool fallsBack)
    {
        Provider(culture, locales).SetCulture();

        Assert.Equal(fallsBack ? ["en-US"] : Array.Empty<string>(), _applied.Select(c => c.Name));
    }
}
