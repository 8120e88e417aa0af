namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>An entry of the tables, by table and key, handed on as a value that is looked up when it is shown.</summary>
public sealed record LocalizedEntry(string Table, string Key) : ILocalizedValue
{
    public string Resolve(ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        return localization.GetString(Table, Key);
    }
}
