namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>The device's language, and the app's locale and culture chosen from it.</summary>
public interface ISystemLanguageProvider
{
    SystemLanguage GetSystemLanguage();

    /// <summary>
    /// Selects the locale a player chose in the game, else the shipped locale whose language has the device
    /// language's ISO code (German: de), else US English, which then also becomes every thread's culture.
    /// </summary>
    void SetCulture();
}
