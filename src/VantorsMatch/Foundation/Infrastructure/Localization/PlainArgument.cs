namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>
/// A table text whose one argument is a plain "{0}", written as its two ends around the value: the composite format's
/// generic writing boxes a number until the runtime has compiled it fully, and countdowns and dialogs write theirs
/// every second from their first.
/// </summary>
public static class PlainArgument
{
    public const string PLACEHOLDER = "{0}";

    /// <summary>Where the text's "{0}" stands, or -1 when it has none or any other brace.</summary>
    public static int IndexIn(string text)
    {
        var at = text.IndexOf(PLACEHOLDER, StringComparison.Ordinal);
        return at >= 0 && text.AsSpan().IndexOfAny('{', '}') == at && text.AsSpan(at + PLACEHOLDER.Length).IndexOfAny('{', '}') < 0 ? at : -1;
    }
}
