namespace VantorsMatch.Foundation.Events;

/// <summary>The player's consent steps.</summary>
public sealed class UserEvents
{
    public Action? OnTermsPresented { get; set; }

    /// <summary>Raised on every start, right after the consent step, whether or not the terms were shown.</summary>
    public Action? OnTermsCompleted { get; set; }
}
