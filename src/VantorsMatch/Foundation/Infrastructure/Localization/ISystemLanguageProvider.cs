namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>The device's language, and the app's culture chosen from it.</summary>
public interface ISystemLanguageProvider
{
    SystemLanguage GetSystemLanguage();

    /// <summary>
    /// Keeps the culture when a shipped locale's language code equals the first two letters of the device language's
    /// English name (English: en, French: fr); otherwise every thread's default culture and UI culture become en-US.
    /// </summary>
    void SetCulture();
}
