using System.Globalization;

namespace VantorsMatch.DebuggerTools;

/// <summary>
/// One row of the override panel: the key, its override switch and the editor of its kind (a toggle, an integer
/// field or a text field). An edit of a row without override turns the override on first.
/// </summary>
public sealed class RemoteConfigOptionView
{
    public const string VALUE_KIND_ERROR = "Value can only be bool,string or int/long";

    public string Key { get; private set; } = string.Empty;

    public bool Overridden { get; private set; }

    /// <summary>A boolean, a 64-bit integer or a string.</summary>
    public object Value { get; private set; } = string.Empty;

    /// <summary>The text in the integer or text editor, as the panel shows it.</summary>
    public string EditorText { get; set; } = string.Empty;

    internal string ToggleLabel { get; private set; } = string.Empty;

    internal string EditorLabel { get; private set; } = string.Empty;

    public event Action<string, object>? OnValueChanged;

    public event Action<string, bool>? OnOverrideChanged;

    public void Init(string key, object value, bool overridden)
    {
        Key = key;
        Overridden = overridden;
        ToggleLabel = "##override-" + key;
        EditorLabel = key + "##value";
        SetValue(value);
    }

    public void SetValue(object? value)
    {
        switch (value)
        {
            case bool:
                Value = value;
                break;
            case long number:
                Value = number;
                EditorText = number.ToString(CultureInfo.InvariantCulture);
                break;
            case int number:
                Value = (long)number;
                EditorText = number.ToString(CultureInfo.InvariantCulture);
                break;
            case string text:
                Value = text;
                EditorText = text;
                break;
            default:
                throw new ArgumentException(VALUE_KIND_ERROR, nameof(value));
        }
    }

    public object GetValue() => Value;

    public void OnToggleChanged(bool on)
    {
        Value = on;
        TriggerValueChanged();
    }

    public void OnStringChanged(string text)
    {
        Value = text;
        EditorText = text;
        TriggerValueChanged();
    }

    /// <summary>Text that is no 64-bit integer puts the number back and changes nothing.</summary>
    public void OnLongChanged(string text)
    {
        if (string.IsNullOrEmpty(text) || !long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            EditorText = ((long)Value).ToString(CultureInfo.InvariantCulture);
            return;
        }
        Value = number;
        EditorText = number.ToString(CultureInfo.InvariantCulture);
        TriggerValueChanged();
    }

    public void OnOverrideToggleChanged(bool on)
    {
        Overridden = on;
        OnOverrideChanged?.Invoke(Key, on);
    }

    private void TriggerValueChanged()
    {
        if (!Overridden)
        {
            OnOverrideToggleChanged(true);
        }
        OnValueChanged?.Invoke(Key, Value);
    }
}
