using Newtonsoft.Json;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Ui.Common.MetaInfo;

/// <summary>One page of the info dialog: its feature, title, lines and the texts under them.</summary>
public sealed class MetaInfoDialogSettings
{
    [JsonProperty("InfoDialogType", Required = Required.Always)]
    public MetaInfoDialogType InfoDialogType { get; init; }

    /// <summary>The page may be shown only in the template made for its feature.</summary>
    [JsonProperty("HasSpecificInfoDialogTemplate")]
    public bool HasSpecificInfoDialogTemplate { get; init; }

    [JsonProperty("TitleText", Required = Required.Always)]
    public LocalizedText TitleText { get; init; } = null!;

    [JsonProperty("BottomText")]
    public LocalizedText? BottomText { get; init; }

    [JsonProperty("BottomTextSecondaryOptional")]
    public LocalizedText? BottomTextSecondaryOptional { get; init; }

    [JsonProperty("InfoDialogItems", Required = Required.Always)]
    public List<MetaInfoDialogItemSettings> InfoDialogItems { get; init; } = new();

    /// <summary>The glow behind the page; none keeps the template's.</summary>
    [JsonProperty("GlowEffectSprite")]
    public string? GlowEffectSprite { get; init; }
}
