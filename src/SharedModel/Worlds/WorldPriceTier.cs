namespace SharedModel.Worlds;

/// <summary>The price tiers of set pieces; a tier's number is its value plus one.</summary>
public enum WorldPriceTier
{
    Tier1 = 0,
    Tier2 = 1,
    Tier3 = 2,
    Tier4 = 3,
    Tier5 = 4,
    Tier6 = 5,
    Tier7 = 6,
    Tier8 = 7,
    Tier9 = 8,
    Tier10 = 9,
    Tier11 = 10,
    Tier12 = 11,
    Tier13 = 12,
    Tier14 = 13,
}
