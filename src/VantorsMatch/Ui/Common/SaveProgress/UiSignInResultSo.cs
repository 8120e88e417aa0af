using Newtonsoft.Json;
using VantorsMatch.Storage.PlayerIdentity;

namespace VantorsMatch.Ui.Common.SaveProgress;

/// <summary>The save-progress dialog's look per sign-in status, as the designers ship it.</summary>
public sealed class UiSignInResultSo
{
    public const string FOLDER = "Ui";
    public const string FILE = "UiSignInResultSo.json";

    [JsonProperty("entries", Required = Required.Always)]
    public List<UiSignInResultData> Entries { get; init; } = new();

    public static UiSignInResultSo Load(string shippedDataPath) => PresentationData.Read<UiSignInResultSo>(shippedDataPath, FOLDER, FILE);

    /// <summary>The first entry that serves the status, or none.</summary>
    public UiSignInResultData? GetResultData(AccountSignInStatus status)
    {
        foreach (var entry in Entries)
        {
            if (entry.Result.Contains(status))
            {
                return entry;
            }
        }
        return null;
    }
}
