using System.Globalization;
using System.Text.RegularExpressions;

namespace VantorsMatch.Foundation.Config;

/// <summary>A configuration value from the defaults in code.</summary>
public class DefaultValue : IValue
{
    private static readonly Regex TRUE_PATTERN = new("^(1|true|t|yes|y|on)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Compiled);
    private static readonly Regex FALSE_PATTERN = new("^(0|false|f|no|n|off|)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Compiled);

    private readonly string _value;

    public DefaultValue(string value)
    {
        this._value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public virtual AbAssignmentSource Source => AbAssignmentSource.Local;

    public string Get() => _value;

    public bool AsBoolean()
    {
        if (TRUE_PATTERN.IsMatch(_value))
        {
            return true;
        }
        if (FALSE_PATTERN.IsMatch(_value))
        {
            return false;
        }
        throw new FormatException("'" + _value + "' is not a boolean value");
    }

    public double AsDouble() => double.Parse(_value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    public long AsLong() => long.Parse(_value, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public bool IsLong() => long.TryParse(_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    public override string ToString() => _value;
}
