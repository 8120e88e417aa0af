/*
 * Completed swaps the reward's picture and captions for its tick; UiReward draws Locked and
 * Current alike.
 */
namespace VantorsMatch.LiveEvents.Collections;

public enum UiRewardState
{
    Locked = 0,
    Current = 1,
    Completed = 2,
}
