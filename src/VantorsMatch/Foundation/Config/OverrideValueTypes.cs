using Newtonsoft.Json.Linq;

namespace VantorsMatch.Foundation.Config;

/// <summary>
/// The closed set of value types an override may hold. The stored text names a type; that name only ever selects one
/// of these five, so no text can make the game load or build another type.
/// </summary>
internal static class OverrideValueTypes
{
    private static readonly Type[] SUPPORTED = [typeof(bool), typeof(int), typeof(long), typeof(double), typeof(string)];

    public static bool IsSupported(Type type) => Array.IndexOf(SUPPORTED, type) >= 0;

    /// <summary>Accepts a full type name with or without the assembly part the JSON library writes after it.</summary>
    public static bool TryResolve(string? typeName, out Type type)
    {
        type = typeof(object);
        if (string.IsNullOrWhiteSpace(typeName))
        {
            return false;
        }
        var comma = typeName.IndexOf(',');
        var fullName = (comma < 0 ? typeName : typeName[..comma]).Trim();
        foreach (var candidate in SUPPORTED)
        {
            if (string.Equals(candidate.FullName, fullName, StringComparison.Ordinal))
            {
                type = candidate;
                return true;
            }
        }
        return false;
    }

    /// <summary>Reads the JSON primitive as the given type; false when it is not a value of that type.</summary>
    public static bool TryRead(JToken? token, Type type, out object value)
    {
        value = string.Empty;
        if (token == null)
        {
            return false;
        }
        switch (token.Type)
        {
            case JTokenType.Boolean when type == typeof(bool):
                value = token.Value<bool>();
                return true;
            case JTokenType.String when type == typeof(string):
                value = token.Value<string>()!;
                return true;
            case JTokenType.Integer when type == typeof(long) || type == typeof(int) || type == typeof(double):
                var integer = ((JValue)token).Value;
                if (integer is not long number)
                {
                    // Too large for 64 bits: no supported type holds it.
                    return false;
                }
                if (type == typeof(int))
                {
                    if (number is < int.MinValue or > int.MaxValue)
                    {
                        return false;
                    }
                    value = (int)number;
                }
                else if (type == typeof(long))
                {
                    value = number;
                }
                else
                {
                    value = (double)number;
                }
                return true;
            case JTokenType.Float when type == typeof(double):
                value = token.Value<double>();
                return true;
            default:
                return false;
        }
    }
}
