using VantorsMatch.Economy.Design;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>The designers' list of offers, shipped as "Design/TimeLimitedOfferConfigsSo.json".</summary>
public sealed class TimeLimitedOfferConfigsSo : ITimeLimitedOfferConfigs
{
    public const string FILE_NAME = "TimeLimitedOfferConfigsSo.json";

    public List<TimeLimitedOfferConfig> Configs { get; set; } = new();

    public IReadOnlyList<TimeLimitedOfferConfig> GetConfigs() => Configs;

    public TimeLimitedOfferConfig? GetConfig(string productId) => Configs.Find(config => config.ProductId == productId);

    /// <summary>Reads and checks the shipped asset; a broken file throws a <see cref="DesignDataException"/> naming the entry.</summary>
    public static TimeLimitedOfferConfigsSo Load(string shippedDataPath)
    {
        var asset = DesignDataLoader.Read<TimeLimitedOfferConfigsSo>(DesignJson.CreateSerializer(),
            Path.Combine(shippedDataPath, DesignFiles.FOLDER_NAME), FILE_NAME);
        for (var i = 0; i < asset.Configs.Count; i++)
        {
            var config = asset.Configs[i];
            // The trigger pass reads the first trigger level of every offer.
            if (config.TriggerLevels.Length == 0)
            {
                throw new DesignDataException(FILE_NAME, $"Configs[{i}]", "it lists no trigger levels");
            }
            if (!Enum.IsDefined(config.OfferType))
            {
                throw new DesignDataException(FILE_NAME, $"Configs[{i}]", $"its offer type {(int)config.OfferType} is unknown");
            }
            if (config.ProductId.Length == 0)
            {
                throw new DesignDataException(FILE_NAME, $"Configs[{i}]", "it names no product");
            }
        }
        return asset;
    }
}
