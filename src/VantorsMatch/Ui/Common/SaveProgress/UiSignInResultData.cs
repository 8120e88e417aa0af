using Newtonsoft.Json;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Ui.Common.SaveProgress;

/// <summary>How the save-progress dialog shows the statuses of one entry: texts, pictures and which button.</summary>
public sealed class UiSignInResultData
{
    [JsonProperty("Result", Required = Required.Always)]
    public List<AccountSignInStatus> Result { get; init; } = new();

    [JsonProperty("IsLoadingState")]
    public bool IsLoadingState { get; init; }

    /// <summary>The status picture beside the text; none leaves the text alone on its line.</summary>
    [JsonProperty("StatusSprite")]
    public string? StatusSprite { get; init; }

    [JsonProperty("PimbletSprite", Required = Required.Always)]
    public string PimbletSprite { get; init; } = string.Empty;

    [JsonProperty("TitleStatusText", Required = Required.Always)]
    public LocalizedText TitleStatusText { get; init; } = null!;

    [JsonProperty("BodyStatusText", Required = Required.Always)]
    public LocalizedText BodyStatusText { get; init; } = null!;

    [JsonProperty("ButtonStatusText", Required = Required.Always)]
    public LocalizedText ButtonStatusText { get; init; } = null!;

    [JsonProperty("ShowSignInButton")]
    public bool ShowSignInButton { get; init; }
}
