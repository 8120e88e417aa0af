using Newtonsoft.Json;
using SharedModel.Logging;

namespace VantorsMatch.Ui.Common.MetaInfo;

/// <summary>The info dialog's pages as the designers ship them, one per feature.</summary>
public sealed class MetaInfoDialogSo
{
    public const string FOLDER = "Ui";
    public const string FILE = "MetaInfoDialogSo.json";

    [JsonProperty("infoDialogSettings", Required = Required.Always)]
    public List<MetaInfoDialogSettings> InfoDialogSettings { get; init; } = new();

    public static MetaInfoDialogSo Load(string shippedDataPath) => PresentationData.Read<MetaInfoDialogSo>(shippedDataPath, FOLDER, FILE);

    /// <summary>The first page of the type; none, with the error logged, when there is no such page.</summary>
    public MetaInfoDialogSettings? GetMetaInfoDialogItemsSettings(MetaInfoDialogType type, ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        foreach (var settings in InfoDialogSettings)
        {
            if (settings.InfoDialogType == type)
            {
                return settings;
            }
        }
        logger.Error("Could not find info dialog type of " + type);
        return null;
    }
}
