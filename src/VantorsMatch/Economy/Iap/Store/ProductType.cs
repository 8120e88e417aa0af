/*
 * Tells consumable products from non-consumable ones; a catalogue item that states no type counts
 * as Consumable.
 */
namespace VantorsMatch.Economy.Iap.Store;

public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
}
