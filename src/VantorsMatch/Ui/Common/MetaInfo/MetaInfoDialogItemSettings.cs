using Newtonsoft.Json;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Ui.Common.MetaInfo;

/// <summary>One illustrated line of an info page: its picture, its text and whether it carries an info button.</summary>
public sealed class MetaInfoDialogItemSettings
{
    [JsonProperty("Sprite")]
    public string? Sprite { get; init; }

    [JsonProperty("Text", Required = Required.Always)]
    public LocalizedText Text { get; init; } = null!;

    [JsonProperty("HasInfo")]
    public bool HasInfo { get; init; }
}
