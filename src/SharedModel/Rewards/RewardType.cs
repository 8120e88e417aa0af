/*
 * Tags each reward's kind. Numbers differ from CurrencyType (Gold is 1 here, 2 there), so convert,
 * never cast.
 */
namespace SharedModel.Rewards;

public enum RewardType
{
    Scrap = 0,
    Gold = 1,
    Booster = 2,
    SetPiece = 3,
    TimeLimitedBooster = 4,
    TimeUnlimitedLife = 5,
    Tournament = 6,
}
