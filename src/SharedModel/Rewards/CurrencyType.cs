/*
 * Names the currencies; None stands for no currency, and CurrencyReward refuses it.
 */
namespace SharedModel.Rewards;

public enum CurrencyType
{
    None = 0,
    Scrap = 1,
    Gold = 2,
}
