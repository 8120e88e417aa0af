namespace VantorsMatch.Foundation.Preferences;

/// <summary>The player's answers to the terms and privacy notice, kept in the device's preferences.</summary>
public sealed class PrivacyPolicyData
{
    public bool Accepted { get; set; }

    public bool TermsPresented { get; set; }

    public bool TermsCompleted { get; set; }
}
