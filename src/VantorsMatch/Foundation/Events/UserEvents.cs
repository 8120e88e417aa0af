namespace VantorsMatch.Foundation.Events;

/// <summary>The player's consent steps.</summary>
public sealed class UserEvents
{
    public event Action? OnTermsPresented;

    public void TermsPresented() => OnTermsPresented?.Invoke();

    /// <summary>Raised on every start, right after the consent step, whether or not the terms were shown.</summary>
    public event Action? OnTermsCompleted;

    public void TermsCompleted() => OnTermsCompleted?.Invoke();
}
