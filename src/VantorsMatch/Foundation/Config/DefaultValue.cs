using System.Globalization;
using System.Text.RegularExpressions;

namespace VantorsMatch.Foundation.Config;

/// <summary>A configuration value from the defaults in code.</summary>
public partial class DefaultValue : IValue
{
    // Made at build time: a pattern compiled at run time emits code, which held the boot's frame that first read a flag.
    [GeneratedRegex("^(1|true|t|yes|y|on)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex TruePattern();

    [GeneratedRegex("^(0|false|f|no|n|off|)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex FalsePattern();

    private readonly string _value;

    public DefaultValue(string value)
    {
        this._value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public virtual AbAssignmentSource Source => AbAssignmentSource.Local;

    public string Get() => _value;

    public bool AsBoolean()
    {
        if (TruePattern().IsMatch(_value))
        {
            return true;
        }
        if (FalsePattern().IsMatch(_value))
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
