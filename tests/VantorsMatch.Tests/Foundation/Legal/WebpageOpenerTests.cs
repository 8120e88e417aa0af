/*
 * Covers how a legal link id becomes an opened page: the id is looked up, its address gets a
 * language suffix, and the result goes to a browser. The first tests drive the real opener and
 * converter with a fake browser and a fixed device language, then read the opened addresses and
 * the logged errors. The remaining tests check the suffix rule alone and the system opener, which
 * refuses non-web addresses and only warns when the desktop program is missing.
 */
using TestSupport;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Legal;

namespace VantorsMatch.Tests.Foundation.Legal;

public sealed class WebpageOpenerTests
{
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly Browser _browser = new();

    /// <summary>
    /// The converter and the opener share one logger factory, so an error from either shows up in
    /// the same list.
    /// </summary>
    private WebpageOpener Opener(SystemLanguage language, params LegalLanguageSuffixMapping[] mappings) =>
        new(new LocalizedLegalUrlConverter(new LegalLanguageSuffix(mappings), new Language(language), _loggers), _browser, _loggers);

    [Theory]
    [InlineData("PP", SystemLanguage.English, "https://www.vantorsmatch.invalid/legal/privacy-en.html")]
    [InlineData("ToS", SystemLanguage.English, "https://www.vantorsmatch.invalid/legal/terms-en.html")]
    [InlineData("PP", SystemLanguage.German, "https://www.vantorsmatch.invalid/legal/privacy-de.html")]
    [InlineData("ToS", SystemLanguage.French, "https://www.vantorsmatch.invalid/legal/terms-en.html")]
    public void ALinkIdOpensItsPageInTheDeviceLanguagesTranslation(string linkId, SystemLanguage language, string url)
    {
        // German is mapped twice and the "de" page is expected, so the first mapping wins over
        // "at". French has no mapping and ends on the "-en" page.
        Opener(language, new LegalLanguageSuffixMapping(SystemLanguage.German, "de"), new LegalLanguageSuffixMapping(SystemLanguage.German, "at"))
            .OpenFromLinkId(linkId);

        Assert.Equal([url], _browser.Opened);
        Assert.Empty(_loggers.Errors);
    }

    [Fact]
    public void AnUnlistedIdOrAFailingBrowserIsLoggedAndNothingElseHappens()
    {
        var opener = Opener(SystemLanguage.English);

        // The listed id is "PP", so the lower-case form must not match. The browser still works at
        // this point and would have recorded a page.
        opener.OpenFromLinkId("pp");
        _browser.Fails = true;
        opener.OpenFromLinkId("ToS");

        Assert.Empty(_browser.Opened);
        Assert.Collection(
            _loggers.Errors,
            line => Assert.Contains("Couldn't find link from id", line),
            line => Assert.Contains("no browser", line));
    }

    [Theory]
    [InlineData("https://site/legal/privacy.html", "https://site/legal/privacy-de.html")]
    [InlineData("no-dot-here", "no-dot-here")]
    [InlineData("a.b.c", "a.b-de.c")]
    public void TheSuffixGoesBeforeTheLastDot(string url, string localized)
    {
        // Only the last dot counts: "a.b.c" splits into "a.b" and ".c", giving "a.b-de.c". Text
        // without a dot comes back unchanged.
        Assert.Equal(localized, LocalizedLegalUrlConverter.AddSuffix(url, "de"));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("privacy.html")]
    public void TheSystemOpenerRefusesAnythingButAWebAddress(string url)
    {
        Assert.Throws<ArgumentException>(() => new SystemUrlOpener().OpenUrl(url));
    }

    [UnixFact]
    public void ADesktopWithoutAnOpenerLeavesThePageUnopenedWithAWarning()
    {
        var logs = new SharedModel.Tests.TestSupport.RecordingLoggerFactory();
        // The random name makes sure no installed program matches, so the start has to fail.
        var opener = new SystemUrlOpener(logs) { Opener = "no-such-opener-" + Guid.NewGuid().ToString("N") };

        opener.OpenUrl("https://example.com/privacy");

        Assert.Contains(logs.Lines, line => line.Contains("https://example.com/privacy was not opened", StringComparison.Ordinal));
    }

    private sealed class Browser : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool Fails { get; set; }

        public void OpenUrl(string url)
        {
            if (Fails)
            {
                // The test on failing browsers looks for "no browser" in the log, so this wording
                // must keep that phrase.
                throw new InvalidOperationException("There is no browser");
            }
            Opened.Add(url);
        }
    }

    private sealed class Language(SystemLanguage language) : ISystemLanguageProvider
    {
        public SystemLanguage GetSystemLanguage() => language;

        public void SetCulture()
        {
        }
    }
}
