/*
 * Checks how LocalizationService finds a text: in the selected locale, then its parents, then the
 * fallback locale, and at last by showing the key itself. The constructor writes small tables into
 * a temporary folder, one of them cut off on purpose, and Service builds a new service over them
 * or over another root. What goes wrong is expected to end up in the recording loggers and not as
 * an exception, so the tests read both the returned texts and the logged lines. Dispose deletes
 * the folder after each test.
 */
using System.Globalization;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using SharedModel.Worlds;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Tests.Foundation.Infrastructure.Localization;

public sealed class LocalizationServiceTests : IDisposable
{
    /// <summary>
    /// A new name for each instance keeps tests that run at the same time out of each other's
    /// tables.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vm-strings-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLoggerFactory _loggers = new();

    public LocalizationServiceTests()
    {
        Write("localization.json", """{"FallbackLocale":"en"}""");
        // Hours_short is left out so that its lookup fails, and the Broken text has an unclosed
        // brace so that formatting it fails. German has neither Greeting nor Broken and must
        // borrow both from here.
        Write("en/MetaStrings.json", """
            {"Entries":[
              {"Key":"Days_short","Id":61,"Text":"{0}d"},
              {"Key":"Greeting","Text":"Hello"},
              {"Key":"Broken","Text":"{1} and {0"}
            ]}
            """);
        Write("en/Worlds.json", """{"Entries":[{"Key":"western","Id":4,"Text":"Wild West"}]}""");
        Write("de/MetaStrings.json", """{"Entries":[{"Key":"Days_short","Text":"{0} T."}]}""");
        Write("de-CH/MetaStrings.json", """{"Entries":[{"Key":"Greeting","Text":"Grüezi"}]}""");
        // The JSON stops in the middle of its array, so reading this table fails while the other
        // German table stays usable.
        Write("de/Broken.json", "{\"Entries\":[");
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData("de-CH", "Grüezi", "3 T.")]
    [InlineData("de-DE", "Hello", "3 T.")]
    [InlineData("fr-FR", "Hello", "3d")]
    [InlineData("en-US", "Hello", "3d")]
    public void TextsComeFromTheLocaleItsParentsThenTheFallback(string locale, string greeting, string days)
    {
        var service = Service();
        service.SelectLocale(CultureInfo.GetCultureInfo(locale));

        Assert.Equal(greeting, service.GetString(LocalizationTableType.MetaStrings, "Greeting"));
        // For de-CH the Swiss table has only Greeting, so Days_short comes from its parent de:
        // "{0} T." with 3 gives "3 T.". For fr-FR there is neither fr-FR nor fr, so the English
        // "{0}d" gives "3d".
        Assert.Equal(days, service.GetString(LocalizationTableType.MetaStrings, LocalizedStringType.Days_short, 3));
        // Found by its number and not its key; only the English folder has this table, so each
        // locale falls back to it.
        Assert.Equal("Wild West", service.GetString(new LocalizedStringData("Worlds", 4)));
    }

    [Fact]
    public void AMissingEntryShowsItsKeyWithOneWarning()
    {
        var service = Service();
        service.SelectLocale(CultureInfo.GetCultureInfo("en-GB"));

        Assert.Equal("Hours_short", service.GetString(LocalizationTableType.MetaStrings, LocalizedStringType.Hours_short, 2));
        Assert.Equal("Hours_short", service.GetString("MetaStrings", "Hours_short"));
        // A lookup by number has no key to show, so the number itself is returned as text.
        Assert.Equal("99", service.GetString(new LocalizedStringData("Worlds", 99)));
        // The path would lead to a real table that holds Greeting, yet the key comes back: a table
        // name must not be followed as a path.
        Assert.Equal("Greeting", service.GetString("../en/MetaStrings", "Greeting"));

        // Hours_short was asked for twice, once by enum and once by string, and both lookups share
        // a single warning.
        Assert.Single(_loggers.Lines, line => line.StartsWith("[WARN]", StringComparison.Ordinal) && line.Contains("\"Hours_short\""));
    }

    [Fact]
    public void ABrokenTextOrTableIsLoggedAndTheGameGoesOn()
    {
        var service = Service();
        service.SelectLocale(CultureInfo.GetCultureInfo("de-DE"));

        // The text cannot be formatted, so it is returned as written, with its placeholders still
        // in it.
        Assert.Equal("{1} and {0", service.GetString("MetaStrings", "Broken", 1, 2));
        Assert.Equal("3 T.", service.GetString("MetaStrings", "Days_short", 3));
        // These are two separate errors: one names the file that could not be read, the other the
        // key, in quotes, whose text could not be formatted.
        Assert.Contains(_loggers.Errors, line => line.Contains("Broken.json"));
        Assert.Contains(_loggers.Errors, line => line.Contains("\"Broken\""));
    }

    [Fact]
    public void TheShippedTablesHoldEveryNamedEntry()
    {
        var service = Service(Path.Combine(AppContext.BaseDirectory, "Content", LocalizationTables.FOLDER_NAME));

        foreach (var key in Enum.GetValues<LocalizedStringType>())
        {
            // The result is not looked at; a failed lookup or format shows up in the loggers,
            // which are checked at the end.
            service.GetString(LocalizationTableType.LocalizedStrings, key, 1);
        }
        Assert.Equal("Level 12", service.GetString(LocalizationTableType.LocalizedStrings, LocalizedStringType.LevelText, 12));
        // A missing entry or a text that does not take its argument would have left a line.
        Assert.Empty(_loggers.Lines);
    }

    [Fact]
    public void UntilALocaleIsSelectedTheTextsAreTheFallbacks()
    {
        var service = Service();

        Assert.Equal("en", service.SelectedLocale.Name);
        Assert.Equal("3d", service.GetString("MetaStrings", "Days_short", 3));
        // Sorted by ordinal value first, so the check does not depend on the order in which the
        // folders are listed.
        Assert.Equal(["de", "de-CH", "en"], service.AvailableLocales.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ANewLocaleIsToldToItsListenersAndThenItsSubscribers()
    {
        var service = Service();
        var told = new List<string>();
        // The listener reads a text while it is being told, so the new locale must already be in
        // effect by then; otherwise it would note "2d" and not "2 T.".
        var staying = new Listener(() => told.Add("label " + service.GetString("MetaStrings", "Days_short", 2)));
        var leaving = new Listener(() => told.Add("left"));
        service.AddLocaleListener(staying);
        service.AddLocaleListener(leaving);
        service.RemoveLocaleListener(leaving);
        service.SelectedLocaleChanged += () => told.Add("event");

        service.SelectLocale(CultureInfo.GetCultureInfo("de-DE"));
        // Selecting the current locale again must tell nobody, or the list would hold both entries
        // twice.
        service.SelectLocale(CultureInfo.GetCultureInfo("de-DE"));

        Assert.Equal(["label 2 T.", "event"], told);
    }

    private sealed class Listener(Action told) : ILocaleListener
    {
        public void OnSelectedLocaleChanged() => told();
    }

    /// <summary>
    /// Each call builds its own tables and service, but the loggers are shared, so a test sees the
    /// lines of both the tables and the service in one place.
    /// </summary>
    private LocalizationService Service(string? root = null) =>
        new(new LocalizationTables(root ?? _folder, new JsonSerializerFactory(_loggers), _loggers), _loggers);

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
