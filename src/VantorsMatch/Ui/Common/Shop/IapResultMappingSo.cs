/*
 * Holds the rows of the shipped JSON table and finds the one for a purchase result, handing back a
 * blank row when even the fallback is missing.
 */
using Newtonsoft.Json;
using VantorsMatch.Economy.Iap;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>The designers' table of how each purchase outcome is shown; the unknown-reason row serves outcomes without one.</summary>
public sealed class IapResultMappingSo
{
    public const string FOLDER = "Ui";
    public const string FILE = "IapResultMappingSo.json";

    [JsonProperty("iapResults", Required = Required.Always)]
    public IReadOnlyList<IapResultData> IapResults { get; init; } = [];

    public static IapResultMappingSo Load(string shippedDataPath) => PresentationData.Read<IapResultMappingSo>(shippedDataPath, FOLDER, FILE);

    public IapResultData GetResultData(IapResult result)
    {
        // The first match wins if a result is listed twice.
        foreach (var row in IapResults)
        {
            if (row.Result == result)
            {
                return row;
            }
        }
        foreach (var row in IapResults)
        {
            if (row.Result == IapResult.FailedUnknownReason)
            {
                return row with { Result = IapResult.FailedUnknownReason };
            }
        }
        // The texts and picture key of this blank row are null, which IapResultHandler turns into
        // empty strings and a dialog without a picture.
        return new IapResultData();
    }
}
