using System.Globalization;
using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>The chest sprites by chest tier, regular and pixel-art, that chest rewards are drawn with.</summary>
public sealed class ChestTierMapSo
{
    [JsonProperty("regularChests", Required = Required.Always)]
    public IReadOnlyList<ChestTierMapping> RegularChests { get; init; } = [];

    [JsonProperty("pixelChests", Required = Required.Always)]
    public IReadOnlyList<ChestTierMapping> PixelChests { get; init; } = [];

    /// <summary>The large sprite key of the first regular mapping of the tier.</summary>
    public string GetChestSpriteLarge(int chestTier) =>
        Find(RegularChests, chestTier) ?? throw new NotImplementedException(
            string.Format(CultureInfo.InvariantCulture, "Chest tier {0} does not have a mapping!", chestTier));

    /// <summary>The large sprite key (not the small one) of the first pixel mapping of the tier.</summary>
    public string GetPixelChest(int chestTier) =>
        Find(PixelChests, chestTier) ?? throw new NotImplementedException(
            string.Format(CultureInfo.InvariantCulture, "Pixel chest tier {0} does not have a mapping!", chestTier));

    private static string? Find(IReadOnlyList<ChestTierMapping> mappings, int chestTier)
    {
        foreach (var mapping in mappings)
        {
            if (mapping.Tier == chestTier)
            {
                return mapping.SpriteLarge;
            }
        }
        return null;
    }
}
