using System.Globalization;
using Newtonsoft.Json;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Rewards.Dialogs;

/// <summary>The designers' titles per meta reward dialog type, and a preview of the dialog for them.</summary>
public sealed class MetaRewardsDialogSo
{
    public const string FOLDER = "Ui";
    public const string FILE = "MetaRewardsDialogSo.json";

    private ILogger? _logger;
    private IUiService? _uiService;

    [JsonProperty("dialogSettings", Required = Required.Always)]
    public List<MetaRewardsDialogSettings> DialogSettings { get; init; } = new();

    [JsonProperty("debugDialogType")]
    public MetaRewardDialogType DebugDialogType { get; init; }

    [JsonProperty("debugRewardsData")]
    public RewardsData DebugRewardsData { get; init; } = new();

    [JsonProperty("ostrelsChallengeStageNumber")]
    public int OstrelsChallengeStageNumber { get; init; }

    /// <summary>Reads the shipped settings; a file that cannot be used stops the start, naming it.</summary>
    public static MetaRewardsDialogSo Load(string shippedDataPath) => PresentationData.Read<MetaRewardsDialogSo>(shippedDataPath, FOLDER, FILE);

    /// <summary>Where a type without settings is reported.</summary>
    public void UseLogger(ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _logger = loggerFactory.Create<MetaRewardsDialogSo>();
    }

    /// <summary>The first settings of the type; none (with an error logged) when the designers gave it none.</summary>
    public MetaRewardsDialogSettings? GetMetaRewardsDialogItemsSettings(MetaRewardDialogType dialogType)
    {
        foreach (var settings in DialogSettings)
        {
            if (settings.DialogType == dialogType)
            {
                return settings;
            }
        }
        _logger?.Error(string.Format(CultureInfo.InvariantCulture, "Could not find info dialog type of {0}", dialogType));
        return null;
    }

    public void DebugInitialize(IUiService uiService) => _uiService = uiService;

    /// <summary>A designer's preview of the dialog with the preview rewards; no game flow calls it.</summary>
    public Task DebugShowMetaRewardsPopup()
    {
        if (_uiService == null)
        {
            return Task.CompletedTask;
        }
        return _uiService.ShowDialogAsync<UiMetaRewardDialog, bool>(new UiMetaRewardParameters
        {
            Rewards = DebugRewardsData.GetRewards(),
            DialogDialogType = DebugDialogType,
        });
    }
}
