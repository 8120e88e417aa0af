using SharedModel.Worlds;

namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>Localised texts of the string tables in the current locale, with format arguments and the tables' fallback.</summary>
public interface ILocalizationService
{
    string GetString(LocalizationTableType table, LocalizedStringType key, params object[] arguments);

    string GetString(LocalizationTableType table, string key, params object[] arguments);

    string GetString(string table, string key, params object[] arguments);

    /// <summary>The entry of the data's table with the data's numeric id.</summary>
    string GetString(ILocalizedStringData data, params object[] arguments);
}
