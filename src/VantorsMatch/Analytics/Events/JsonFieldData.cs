using System.Globalization;
using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>One member of a record as its reader expects it: key, token kind, whether it may be absent, and the value read.</summary>
public sealed class JsonFieldData
{
    private object? _value;

    public JsonFieldData(string fieldName, JsonToken tokenType, bool isNullable)
    {
        FieldName = fieldName;
        TokenType = tokenType;
        IsNullable = isNullable;
    }

    public string FieldName { get; }

    public JsonToken TokenType { get; }

    /// <summary>True when the field may be absent from the object.</summary>
    public bool IsNullable { get; }

    public bool HasBeenSet { get; private set; }

    public void SetValue(object? newValue)
    {
        _value = newValue;
        HasBeenSet = true;
    }

    public int GetIntValue() => Convert.ToInt32(Convert.ToInt64(Get(JsonToken.Integer, "int"), CultureInfo.InvariantCulture));

    public long GetLongValue() => Convert.ToInt64(Get(JsonToken.Integer, "long"), CultureInfo.InvariantCulture);

    public long GetTimestampValue() => Convert.ToInt64(Get(JsonToken.Integer, "timestamp"), CultureInfo.InvariantCulture);

    public double GetDoubleValue() => Convert.ToDouble(Get(JsonToken.Float, "double"), CultureInfo.InvariantCulture);

    public float GetFloatValue() => (float)Convert.ToDouble(Get(JsonToken.Float, "float"), CultureInfo.InvariantCulture);

    public string GetStringValue() => (string)Get(JsonToken.String, "string")!;

    /// <summary>The stored text; it is not tested for the form of a date.</summary>
    public string GetDateValue() => (string)Get(JsonToken.String, "date")!;

    public string GetJsonValue() => (string)Get(JsonToken.String, "json")!;

    public bool GetBooleanValue() => (bool)Get(JsonToken.Boolean, "bool")!;

    private object? Get(JsonToken required, string typeName)
    {
        if (TokenType != required)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Field data {0} is of type {1} not {2}.", FieldName, TokenType, typeName));
        }

        if (!HasBeenSet)
        {
            throw new InvalidOperationException("Field data " + FieldName + " has not been set");
        }

        return _value;
    }
}
