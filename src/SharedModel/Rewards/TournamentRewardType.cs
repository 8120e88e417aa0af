/*
 * Tells tournament prizes apart; only prizes of the same value merge.
 */
namespace SharedModel.Rewards;

public enum TournamentRewardType
{
    None = 0,
    EndOfContent = 1,
}
