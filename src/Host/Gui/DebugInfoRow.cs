namespace Host.Gui;

/// <summary>A row of system information on the debug console: a fixed value, or one worked out whenever it is shown.</summary>
public sealed class DebugInfoRow
{
    private readonly string? _value;
    private readonly Func<string>? _valueFunction;

    public DebugInfoRow(string category, string name, string? value, Func<string>? valueFunction)
    {
        Category = category;
        Name = name;
        _value = value;
        _valueFunction = valueFunction;
    }

    public string Category { get; }

    public string Name { get; }

    public string Value => _valueFunction != null ? _valueFunction() : _value ?? string.Empty;
}
