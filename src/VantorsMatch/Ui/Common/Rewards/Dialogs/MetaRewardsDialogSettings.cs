using Newtonsoft.Json;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Ui.Common.Rewards.Dialogs;

/// <summary>The title and subtitle of one type of meta reward dialog; a subtitle without a table is not shown.</summary>
public sealed class MetaRewardsDialogSettings
{
    [JsonProperty("dialogType", Required = Required.Always)]
    public MetaRewardDialogType DialogType { get; init; }

    [JsonProperty("titleText", Required = Required.Always)]
    public LocalizedText TitleText { get; init; } = null!;

    [JsonProperty("subtitleText")]
    public LocalizedText? SubtitleText { get; init; }
}
