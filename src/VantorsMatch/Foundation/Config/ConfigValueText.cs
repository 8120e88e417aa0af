using System.Globalization;

namespace VantorsMatch.Foundation.Config;

/// <summary>The string form of a stored default or override, the same on every machine.</summary>
internal static class ConfigValueText
{
    // Invariant so that a double reads back with AsDouble whatever the player's locale; booleans give "True" and "False".
    public static string Of(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
}
