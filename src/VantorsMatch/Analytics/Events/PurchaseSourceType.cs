/*
 * Numbers the places a purchase can come from, 0 to 2.
 */
namespace VantorsMatch.Analytics.Events;

public enum PurchaseSourceType
{
    Shop = 0,
    Egp = 1,
    MainScreen = 2,
}
