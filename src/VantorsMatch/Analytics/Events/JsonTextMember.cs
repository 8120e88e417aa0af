namespace VantorsMatch.Analytics.Events;

/// <summary>The check of a record member that carries JSON text, run whenever such a member is assigned.</summary>
internal static class JsonTextMember
{
    /// <summary>The text itself when it is absent, empty or a JSON object; anything else is refused.</summary>
    public static string? Validate(string memberName, string? text)
    {
        if (!string.IsNullOrEmpty(text) && !JsonExtensions.IsValidJson(text))
        {
            throw new FormatException("JSON field " + memberName + " provided with non-json content: " + text);
        }

        return text;
    }
}
