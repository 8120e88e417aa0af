namespace SharedModel.Worlds;

/// <summary>The score tiers of set pieces; a tier's number is its value.</summary>
public enum WorldScoreTier
{
    Tier0 = 0,
    Tier1 = 1,
    Tier2 = 2,
    Tier3 = 3,
    Tier4 = 4,
    Tier5 = 5,
    Tier6 = 6,
    Tier7 = 7,
    Tier8 = 8,
    Tier9 = 9,
    Tier10 = 10,
    Tier11 = 11,
    Tier12 = 12,
    Tier13 = 13,
    Tier14 = 14,
    Tier15 = 15,
    Tier16 = 16,
    Tier17 = 17,
    Tier18 = 18,
    Tier19 = 19,
}
