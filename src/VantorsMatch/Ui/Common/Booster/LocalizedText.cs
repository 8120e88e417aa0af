using Newtonsoft.Json;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>An entry of the string tables named by table and key, as the widgets' data names its texts.</summary>
public sealed record LocalizedText(
    [property: JsonProperty("table", Required = Required.Always)] string Table,
    [property: JsonProperty("key", Required = Required.Always)] string Key) : ILocalizedValue
{
    string ILocalizedValue.Resolve(ILocalizationService localization) => Resolve(localization);

    public string Resolve(ILocalizationService localization, params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(localization);
        return localization.GetString(Table, Key, arguments);
    }
}
