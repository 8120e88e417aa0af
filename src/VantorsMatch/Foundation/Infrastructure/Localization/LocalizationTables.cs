/*
 * Finds texts by locale, table and key or numeric id, and keeps what it has loaded. The TryGet
 * methods go through TryGetTable, which on a locale's first request has LoadLocale turn the JSON
 * files of its folder into StringTable objects. LocaleFolders lists the folders once and
 * FallbackLocale reads the settings once, so later changes on disk go unnoticed. A table file that
 * cannot be read or parsed is logged and left out.
 */
using SharedModel.Json;
using SharedModel.Logging;

namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>
/// The string tables shipped under Content/Localization: "localization.json" names the fallback locale, and each locale
/// has a folder with one "&lt;Table&gt;.json" per table. Tables are found by listing the folders, never by building a
/// path from a table or locale name, and each locale is read the first time it is asked for.
/// </summary>
public sealed class LocalizationTables
{
    public const string FOLDER_NAME = "Localization";
    public const string SETTINGS_FILE_NAME = "localization.json";
    public const string DEFAULT_FALLBACK_LOCALE = "en";

    private readonly string _folder;
    private readonly IJsonSerializer _serializer;
    private readonly ILogger _logger;
    /// <summary>
    /// A null value records that the locale has no folder, which differs from a folder without
    /// tables (an empty dictionary).
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, StringTable>?> _locales = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Null until the folders have been listed; empty when the root folder does not exist.
    /// </summary>
    private Dictionary<string, string>? _localeFolders;
    private string? _fallbackLocale;

    public LocalizationTables(string folder, JsonSerializerFactory jsonSerializerFactory, ILoggerFactory loggerFactory)
    {
        this._folder = folder;
        _serializer = jsonSerializerFactory.IncludeDefaultsSerializer();
        _logger = loggerFactory.Create(this);
    }

    /// <summary>
    /// Whatever the first read gives is kept, including the default after a failed read.
    /// </summary>
    public string FallbackLocale => _fallbackLocale ??= ReadFallbackLocale();

    /// <summary>The locales that have a folder of tables (such as en).</summary>
    public IReadOnlyCollection<string> AvailableLocales => LocaleFolders().Keys;

    internal bool TryGetText(string locale, string table, string key, out string text)
    {
        // Assigned first because the && below may skip TryGet, and an out parameter needs a value
        // on every path.
        text = string.Empty;
        // Searches this one locale only; LocalizationService walks on to the parent and fallback
        // locales.
        return TryGetTable(locale, table, out var strings) && strings.TryGet(key, out text);
    }

    internal bool TryGetText(string locale, string table, long id, out string text)
    {
        text = string.Empty;
        return TryGetTable(locale, table, out var strings) && strings.TryGet(id, out text);
    }

    /// <summary>The numeric id of the entry with the key, for references that name entries by key.</summary>
    internal bool TryGetKeyId(string locale, string table, string key, out long id)
    {
        id = 0;
        return TryGetTable(locale, table, out var strings) && strings.TryGetId(key, out id);
    }

    private bool TryGetTable(string locale, string table, out StringTable strings)
    {
        strings = null!;
        // Testing for the key rather than for a non-null value makes a missing locale cheap:
        // without a de-AT folder the first call stores null, and later calls find it and return
        // false without LoadLocale.
        if (!_locales.TryGetValue(locale, out var tables))
        {
            tables = LoadLocale(locale);
            _locales[locale] = tables;
        }
        return tables != null && tables.TryGetValue(table, out strings!);
    }

    private Dictionary<string, string> LocaleFolders()
    {
        if (_localeFolders != null)
        {
            return _localeFolders;
        }
        // Assigned before the existence check, so a missing root is remembered as an empty map and
        // warned about once.
        _localeFolders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (!Directory.Exists(_folder))
        {
            _logger.Warn("No string tables at \"" + _folder + "\"; texts show their keys.");
            return _localeFolders;
        }
        foreach (var directory in Directory.GetDirectories(_folder))
        {
            // GetFileName gives the last segment of the path, so a folder "Localization/de" is
            // stored under "de".
            _localeFolders[Path.GetFileName(directory)] = directory;
        }
        return _localeFolders;
    }

    private Dictionary<string, StringTable>? LoadLocale(string locale)
    {
        if (!LocaleFolders().TryGetValue(locale, out var directory))
        {
            return null;
        }
        // Table names are case-sensitive, unlike locale names: CommonStrings.json answers to
        // "CommonStrings" but not to "commonstrings".
        var tables = new Dictionary<string, StringTable>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(directory, "*.json"))
        {
            var table = ReadTable(path);
            // A file that failed to load costs only its own table; the locale's other tables stay
            // usable.
            if (table != null)
            {
                tables[Path.GetFileNameWithoutExtension(path)] = table;
            }
        }
        return tables;
    }

    private StringTable? ReadTable(string path)
    {
        StringTableFile file;
        try
        {
            file = _serializer.Deserialize<StringTableFile>(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            _logger.Error("The string table \"" + path + "\" could not be read and is left out: " + exception.Message);
            return null;
        }
        var table = new StringTable();
        foreach (var entry in file.Entries)
        {
            // Only null counts as missing: an entry with an empty text is stored and later found
            // as an empty text.
            if (entry?.Key == null || entry.Text == null)
            {
                _logger.Warn("An entry without key or text in \"" + path + "\" is left out.");
                continue;
            }
            if (!table.Add(entry.Key, entry.Id, entry.Text))
            {
                _logger.Warn("The string table \"" + path + "\" has \"" + entry.Key + "\" or its id twice; the first one is used.");
            }
        }
        return table;
    }

    private string ReadFallbackLocale()
    {
        var path = Path.Combine(_folder, SETTINGS_FILE_NAME);
        // A missing file gives the default without a log line, unlike one that cannot be read.
        if (!File.Exists(path))
        {
            return DEFAULT_FALLBACK_LOCALE;
        }
        try
        {
            var settings = _serializer.Deserialize<LocalizationSettingsFile>(File.ReadAllText(path));
            // A blank value also gives the default; any other is returned as written, without
            // checking that the locale has a folder.
            return string.IsNullOrWhiteSpace(settings.FallbackLocale) ? DEFAULT_FALLBACK_LOCALE : settings.FallbackLocale;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            _logger.Error("The localization settings \"" + path + "\" could not be read; the fallback locale is \"" + DEFAULT_FALLBACK_LOCALE + "\": " + exception.Message);
            return DEFAULT_FALLBACK_LOCALE;
        }
    }
}
