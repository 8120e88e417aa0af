using Host.Drawing;
using SharedModel.Worlds;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Hub.Screens;

/// <summary>One set-piece card of a memory: its piece's picture and the drawn key of its tier's chest; sorted by price tier, the cheaper first.</summary>
public sealed record CardData(ILocalizedValue Name, Sprite? BuildableIcon, string? ChestKey, WorldPriceTier PriceTier) : IComparable<CardData>
{
    public int CompareTo(CardData? other) => other == null ? 1 : ((int)PriceTier).CompareTo((int)other.PriceTier);
}
