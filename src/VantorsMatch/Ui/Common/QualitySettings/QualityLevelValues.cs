using System.Globalization;
using SharedModel.Logging;

namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>
/// The named quality values of the game, each made on first use or when a level's table names it, and never
/// removed; changing the quality level pushes that level's table through them.
/// </summary>
public sealed class QualityLevelValues
{
    private const int INITIAL_CAPACITY = 64;

    private readonly Dictionary<string, QualityLevelValue> _tracker = new(INITIAL_CAPACITY, StringComparer.Ordinal);
    private readonly List<QualityLevelValue> _scratch = new(INITIAL_CAPACITY);
    private readonly ILogger _logger;

    public QualityLevelValues(ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _logger = loggerFactory.Create<QualityLevelValues>();
    }

    public int Count => _tracker.Count;

    /// <summary>The value of that name (trimmed, lower case), made with the default when it is new.</summary>
    public QualityLevelValue Get(string name, object? defaultValue = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        var key = Key(name);
        var defaultText = defaultValue == null ? null : Convert.ToString(defaultValue, CultureInfo.InvariantCulture);
        if (_tracker.TryGetValue(key, out var value))
        {
            if (defaultText != null)
            {
                if (value.DefaultValue == null)
                {
                    value.DefaultValue = defaultText;
                }
                else if (!string.Equals(value.DefaultValue, defaultText, StringComparison.Ordinal))
                {
                    _logger.Error(string.Format(CultureInfo.InvariantCulture, "Different default values given for {0}, given {1}, was {2} ",
                        key, defaultText, value.DefaultValue));
                }
            }
            return value;
        }
        value = new QualityLevelValue(key, defaultText);
        _tracker.Add(key, value);
        return value;
    }

    /// <summary>Every value takes the table's row of its name or its default; rows of new names become values.</summary>
    public void ChangeToTable(QualityLevelValueTable table, ChangeReasons reason)
    {
        ArgumentNullException.ThrowIfNull(table);
        // Listeners may ask for further values while they are told, so the walk goes over a copy.
        _scratch.Clear();
        _scratch.AddRange(_tracker.Values);
        foreach (var value in _scratch)
        {
            var row = table.Get(value.Name);
            value.SetValue(row != null ? row.Value : value.DefaultValue, reason);
        }
        _scratch.Clear();
        foreach (var row in table.Options)
        {
            var key = Key(row.Name);
            if (!_tracker.ContainsKey(key))
            {
                var value = new QualityLevelValue(key, null);
                _tracker.Add(key, value);
                value.SetValue(row.Value, reason);
            }
        }
    }

    public void ChangeToDefaultTable(ChangeReasons reason)
    {
        _scratch.Clear();
        _scratch.AddRange(_tracker.Values);
        foreach (var value in _scratch)
        {
            value.SetDefault(reason);
        }
        _scratch.Clear();
    }

    private static string Key(string name) => name.Trim().ToLowerInvariant();
}
