using Newtonsoft.Json;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>How one purchase outcome is shown: header, message, button and picture.</summary>
public sealed record IapResultData
{
    [JsonProperty("Result", Required = Required.Always)]
    public IapResult Result { get; init; }

    [JsonProperty("HeaderLocalizationKey")]
    public LocalizedText? HeaderLocalizationKey { get; init; }

    [JsonProperty("MessageLocalizationKey")]
    public LocalizedText? MessageLocalizationKey { get; init; }

    [JsonProperty("ButtonLocalizationKey")]
    public LocalizedText? ButtonLocalizationKey { get; init; }

    /// <summary>The key of the drawn picture; none shows no picture.</summary>
    [JsonProperty("ImageSprite")]
    public string? ImageSprite { get; init; }
}
