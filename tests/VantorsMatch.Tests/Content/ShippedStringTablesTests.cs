/*
 * Reads every locale folder of the shipped string tables once into nested dictionaries and
 * compares each translation with English: same tables, keys, ids, format arguments and tags. Two
 * further tests take the characters of the texts, and of numbers formatted for each region, and
 * look them up both in the UI's font face and in the character map parsed here from the font
 * file's bytes. The last theory goes through the real localization service and judges it by what
 * it logs.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text.RegularExpressions;
using Host.Drawing;
using Host.Ui;
using Newtonsoft.Json.Linq;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Content;

/// <summary>
/// The translated string tables against the English ones: every table and entry of English in every language, with
/// the same ids, the same format arguments and the same rich-text tags, and every character drawable by the UI font.
/// </summary>
public sealed partial class ShippedStringTablesTests
{
    private const string ENGLISH = "en";

    /// <summary>
    /// Nested by locale, then table, then entry key. Lazy keeps an exception thrown by its factory,
    /// so a malformed file or duplicate key found while reading fails every test that uses this.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Dictionary<string, Dictionary<string, Entry>>>> Shipped = new(Read);

    /// <summary>
    /// Supplies the theories with the locales found on disk, so a new language folder is tested
    /// without a change here. English is left out because it is the reference.
    /// </summary>
    public static TheoryData<string> Translations()
    {
        var data = new TheoryData<string>();
        foreach (var locale in Shipped.Value.Keys.Where(locale => locale != ENGLISH).Order(StringComparer.Ordinal))
        {
            data.Add(locale);
        }
        return data;
    }

    /// <summary>
    /// The expected codes stand in ordinal order because the found ones are sorted that way before
    /// the comparison.
    /// </summary>
    [Fact]
    public void TheGameShipsGermanFrenchItalianAndSpanishBesideEnglish() =>
        Assert.Equal(["de", "en", "es", "fr", "it"], Shipped.Value.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryEnglishTableAndEntryIsTranslatedWithItsId(string locale)
    {
        var english = Shipped.Value[ENGLISH];
        var translated = Shipped.Value[locale];
        // Must come before the loop: once the table names are known to be equal, indexing the
        // translation by an English table name cannot fail.
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), translated.Keys.Order(StringComparer.Ordinal));
        var problems = new List<string>();
        foreach (var (table, entries) in english)
        {
            foreach (var (key, entry) in entries)
            {
                if (!translated[table].TryGetValue(key, out var other))
                {
                    problems.Add(table + "/" + key + " is missing");
                    continue;
                }
                // Ids may be absent. Two missing ids are equal and pass, while an id on one side
                // only is reported.
                if (other.Id != entry.Id)
                {
                    problems.Add(table + "/" + key + " has the id " + other.Id + " where English has " + entry.Id);
                }
                // An empty translation is a problem only where English has text; a text of nothing
                // but spaces counts as empty.
                if (entry.Text.Length > 0 && other.Text.Trim().Length == 0)
                {
                    problems.Add(table + "/" + key + " is empty");
                }
            }
            // The loop above starts from English keys and cannot see surplus ones, so the
            // translation's keys are checked the other way round.
            problems.AddRange(translated[table].Keys.Where(key => !entries.ContainsKey(key)).Select(key => table + "/" + key + " is not in English"));
        }
        Assert.True(problems.Count == 0, locale + ":\n" + string.Join("\n", problems));
    }

    // The code fills the arguments and reads the tags by the English text: a translation that drops, adds or renames
    // one shows a raw brace, breaks its format (and shows as it stands), or loses a link.
    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryTranslationKeepsTheArgumentsAndTagsOfItsEnglishText(string locale)
    {
        var culture = CultureInfo.GetCultureInfo(locale);
        var problems = new List<string>();
        foreach (var (table, entries) in Shipped.Value[ENGLISH])
        {
            foreach (var (key, entry) in entries)
            {
                // A missing entry is already reported by the test above, so it is skipped here.
                if (!Shipped.Value[locale][table].TryGetValue(key, out var other))
                {
                    continue;
                }
                var name = table + "/" + key;
                // Arguments may be reordered or repeated, since they are compared sorted and
                // without duplicates: "{1} of {0}" matches "{0} of {1}". The format belongs to the
                // argument, so "{0:N0}" and "{0}" differ.
                if (!Placeholders(entry.Text).SequenceEqual(Placeholders(other.Text)))
                {
                    problems.Add(name + ": arguments " + string.Join(" ", Placeholders(other.Text)) + " where English has " + string.Join(" ", Placeholders(entry.Text)));
                }
                // Tags are sorted but not reduced to distinct ones, so their order is free while
                // each must occur as often as in English.
                if (!Tags(entry.Text).SequenceEqual(Tags(other.Text)))
                {
                    problems.Add(name + ": tags " + string.Join(" ", Tags(other.Text)) + " where English has " + string.Join(" ", Tags(entry.Text)));
                }
                try
                {
                    // Only the parsing matters, so the result is dropped. Four arguments are
                    // supplied, 0 to 3; an index of 4 or more throws, as does an unpaired brace,
                    // which the placeholder pattern would not notice.
                    _ = string.Format(culture, other.Text, [.. Enumerable.Range(0, 4).Select(i => (object)i)]);
                }
                catch (FormatException exception)
                {
                    problems.Add(name + ": " + exception.Message);
                }
            }
        }
        Assert.True(problems.Count == 0, locale + ":\n" + string.Join("\n", problems));
    }

    // A character the face lacks is drawn as its fallback, a question mark; one the font file lacks, as a blank box.
    [Fact]
    public void EveryCharacterOfEveryTableHasAGlyphInTheUiFont()
    {
        var face = FontFace.CreateStandIn();
        var mapped = CharacterMap(File.ReadAllBytes(Path.Combine(ContentFolder.Path(), UiSystem.DEFAULT_FONT_FILE)));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (locale, tables) in Shipped.Value)
        {
            foreach (var (table, entries) in tables)
            {
                foreach (var (key, entry) in entries)
                {
                    // Tags are removed because they are markup and not drawn characters.
                    // Placeholders stay in, so their braces and digits are looked up too.
                    AddMissing(missing, face, mapped, TagPattern().Replace(entry.Text, string.Empty), $"{locale}/{table}/{key}");
                }
            }
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    // The counters group digits as the language's region does: French with a narrow no-break space, Swiss German with
    // an apostrophe.
    [Fact]
    public void EveryRegionOfTheShippedLanguagesWritesItsNumbersWithGlyphsOfTheUiFont()
    {
        var face = FontFace.CreateStandIn();
        var mapped = CharacterMap(File.ReadAllBytes(Path.Combine(ContentFolder.Path(), UiSystem.DEFAULT_FONT_FILE)));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        // Matching on the two-letter language code brings in each regional culture the runtime
        // knows, such as de-CH or fr-CA, along with the plain language.
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.AllCultures).Where(culture => Shipped.Value.ContainsKey(culture.TwoLetterISOLanguageName)))
        {
            // The negative seven-digit number brings out the minus sign and the group separators,
            // the second number the decimal separator: German gives "-1.234.567" and "12,5".
            AddMissing(missing, face, mapped, (-1234567L).ToString("N0", culture) + 12.5.ToString("N1", culture), culture.Name);
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    private static void AddMissing(SortedSet<string> missing, FontFace face, HashSet<int> mapped, string text, string where)
    {
        // Runes keep a surrogate pair together as one codepoint. The map holds nothing above
        // U+FFFF, so a character beyond that is reported as missing.
        foreach (var rune in text.EnumerateRunes())
        {
            // Line breaks need no glyph. Any other character must be in both the face and the font
            // file, as either can lack it alone.
            if (rune.Value is not ('\n' or '\r') && (!face.HasGlyph(rune.Value) || !mapped.Contains(rune.Value)))
            {
                missing.Add($"U+{rune.Value:X4} '{rune}' in {where}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryNamedEntryReadsInTheLanguageWithItsArgument(string locale)
    {
        // One recorder serves both the tables and the service, so a miss logged by either is seen
        // by the check below.
        var loggers = new SharedModel.Tests.TestSupport.RecordingLoggerFactory();
        var service = new LocalizationService(ShippedStrings.Tables(loggers), loggers);
        service.SelectLocale(CultureInfo.GetCultureInfo(locale));

        foreach (var key in Enum.GetValues<LocalizedStringType>())
        {
            // The returned text is ignored; a missing key or a failed format is expected to show
            // as a warning or error line.
            service.GetString(LocalizationTableType.LocalizedStrings, key, 1);
        }
        Assert.DoesNotContain(loggers.Lines, line => line.StartsWith("[WARN]", StringComparison.Ordinal) || line.StartsWith("[ERROR]", StringComparison.Ordinal));
        // English text served in place of the translation could leave the log quiet, so one word
        // known to differ from English is compared as well.
        Assert.NotEqual("Yes", service.GetString(LocalizationTableType.LocalizedStrings, LocalizedStringType.Yes));
    }

    private static IEnumerable<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal);

    private static IEnumerable<string> Tags(string text) =>
        TagPattern().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// Matches an index with an optional alignment or format, such as "{0}", "{1,5}" or "{0:N0}"; a
    /// brace followed by a name does not match.
    /// </summary>
    [GeneratedRegex(@"\{\d+(?:[,:][^}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    [GeneratedRegex(@"<[^<>]+>")]
    private static partial Regex TagPattern();

    /// <summary>
    /// The folder name becomes the locale and the file name without its extension the table name.
    /// </summary>
    private static Dictionary<string, Dictionary<string, Dictionary<string, Entry>>> Read()
    {
        var root = Path.Combine(ContentFolder.Path(), LocalizationTables.FOLDER_NAME);
        var locales = new Dictionary<string, Dictionary<string, Dictionary<string, Entry>>>(StringComparer.Ordinal);
        foreach (var directory in Directory.GetDirectories(root))
        {
            var tables = new Dictionary<string, Dictionary<string, Entry>>(StringComparer.Ordinal);
            foreach (var file in Directory.GetFiles(directory, "*.json"))
            {
                var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
                foreach (var entry in JObject.Parse(File.ReadAllText(file))["Entries"]!)
                {
                    var key = (string)entry["Key"]!;
                    // TryAdd is asserted so that a key written twice fails with its file's name,
                    // where plain assignment would silently keep the later text.
                    Assert.True(entries.TryAdd(key, new Entry((long?)entry["Id"], (string)entry["Text"]!)), file + " has " + key + " twice");
                }
                tables[Path.GetFileNameWithoutExtension(file)] = entries;
            }
            locales[Path.GetFileName(directory)] = tables;
        }
        return locales;
    }

    // The codepoints the font file maps to a glyph, from its Unicode BMP character map (format 4).
    private static HashSet<int> CharacterMap(byte[] font)
    {
        // The font starts with a 12-byte header, holding the table count at byte 4, followed by
        // 16-byte records with a four-letter tag first and the table's position 8 bytes in. The
        // third record thus begins at 12 + 2 * 16 = 44. Numbers are big-endian throughout.
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var cmap = -1;
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (font.AsSpan(record, 4).SequenceEqual("cmap"u8))
            {
                cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            }
        }
        Assert.True(cmap >= 0, "The font has no character map.");
        var subtables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record));
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record + 2));
            // A subtable's offset counts from the start of the character map, not of the file, so
            // the map's position is added.
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if (platform == 3 && encoding == 1 && BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset)) == 4)
            {
                return Format4(font, offset);
            }
        }
        throw new InvalidDataException("The font has no Unicode BMP character map.");
    }

    private static HashSet<int> Format4(byte[] font, int offset)
    {
        // The header stores twice the segment count, hence the halving. Four parallel arrays of
        // 16-bit values follow, with two padding bytes after the first. With 3 segments they begin
        // 14, 22, 28 and 34 bytes into the subtable.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset + 6)) / 2;
        var ends = offset + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        var codepoints = new HashSet<int>();
        for (var s = 0; s < segments; s++)
        {
            int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at + s * 2));
            var end = U16(ends);
            var start = U16(starts);
            // The delta is signed and the sum wraps at 16 bits: codepoint 65 with delta -36 gives
            // glyph 29.
            var delta = (short)U16(deltas);
            var range = U16(ranges);
            // 0xFFFF is skipped because the format closes with a segment for it that stands for no
            // character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // A non-zero range offset counts in bytes from its own place in the array, which
                // is why ranges + s * 2 is the base; each further codepoint lies two bytes on.
                var glyph = range == 0
                    ? (c + delta) & 0xFFFF
                    : BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ranges + s * 2 + range + (c - start) * 2));
                // Glyph 0 is the font's missing-character glyph, so a codepoint mapped to it
                // counts as unmapped.
                if (glyph != 0)
                {
                    codepoints.Add(c);
                }
            }
        }
        return codepoints;
    }

    private sealed record Entry(long? Id, string Text);
}
