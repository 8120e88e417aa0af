using System.Globalization;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Tests.Foundation.Infrastructure.Localization;

public sealed class SystemLanguageProviderTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vm-locales-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLoggerFactory loggers = new();
    private readonly List<CultureInfo> applied = new();

    public SystemLanguageProviderTests()
    {
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, true);

    private SystemLanguageProvider Provider(string systemCulture, params string[] locales)
    {
        foreach (var locale in locales)
        {
            Directory.CreateDirectory(Path.Combine(folder, locale));
        }
        var tables = new LocalizationTables(folder, new JsonSerializerFactory(loggers), loggers);
        return new SystemLanguageProvider(tables, CultureInfo.GetCultureInfo(systemCulture), applied.Add);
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

        Assert.Equal(fallsBack ? ["en-US"] : Array.Empty<string>(), applied.Select(c => c.Name));
    }
}
