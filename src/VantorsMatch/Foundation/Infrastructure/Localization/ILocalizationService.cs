using System.Globalization;
using SharedModel.Worlds;

namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>Localised texts of the string tables in the selected locale, with format arguments and the tables' fallback.</summary>
public interface ILocalizationService
{
    /// <summary>The locale the texts are looked up in; its culture also formats their arguments.</summary>
    CultureInfo SelectedLocale { get; }

    /// <summary>The codes of the locales the tables ship (such as de and en).</summary>
    IReadOnlyCollection<string> AvailableLocales { get; }

    /// <summary>Raised after the selected locale has changed, so that what shows a text can look it up again.</summary>
    event Action? SelectedLocaleChanged;

    /// <summary>Looks the texts up in the locale from now on; selecting the locale there is changes nothing.</summary>
    void SelectLocale(CultureInfo locale);

    /// <summary>
    /// Has the listener told of every later change of locale until it is removed: the many labels of a screen listen
    /// this way, which an event would make costly to join and leave one by one.
    /// </summary>
    void AddLocaleListener(ILocaleListener listener);

    void RemoveLocaleListener(ILocaleListener listener);

    string GetString(LocalizationTableType table, LocalizedStringType key, params object[] arguments);

    string GetString(LocalizationTableType table, string key, params object[] arguments);

    string GetString(string table, string key, params object[] arguments);

    /// <summary>The entry of the data's table with the data's numeric id.</summary>
    string GetString(ILocalizedStringData data, params object[] arguments);
}
