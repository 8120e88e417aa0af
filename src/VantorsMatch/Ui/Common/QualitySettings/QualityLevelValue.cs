using System.Globalization;

namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>The current text of one named quality value, with the default it falls back to and a change event.</summary>
public sealed class QualityLevelValue
{
    public QualityLevelValue(string name, string? defaultValue)
    {
        Name = name;
        DefaultValue = defaultValue;
        Value = defaultValue;
    }

    /// <summary>The lower-case key.</summary>
    public string Name { get; }

    public string? Value { get; private set; }

    public string? DefaultValue { get; internal set; }

    public event Action<QualityLevelValue, ChangeReasons>? ValueChanged;

    /// <summary>Stores a different text and tells the listeners; the same text changes nothing.</summary>
    public void SetValue(string? value, ChangeReasons reason)
    {
        if (string.Equals(Value, value, StringComparison.Ordinal))
        {
            return;
        }
        Value = value;
        ValueChanged?.Invoke(this, reason);
    }

    public void SetDefault(ChangeReasons reason) => SetValue(DefaultValue, reason);

    public string? AsString() => Value;

    /// <summary>The value as an integer; none or empty reads as 0.</summary>
    public int AsInt() => string.IsNullOrEmpty(Value) ? 0 : int.Parse(Value, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public float AsFloat() => string.IsNullOrEmpty(Value) ? 0f : float.Parse(Value, NumberStyles.Float, CultureInfo.InvariantCulture);

    public bool AsBool() => !string.IsNullOrEmpty(Value) && bool.Parse(Value);
}
