using System.Numerics;
using SharedModel.Rewards;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views;

/// <summary>The flight of a gold reward collected on the board to the HUD's gold counter.</summary>
public sealed class WinRewardView
{
    public const float UI_DISTANCE = 5f;

    private readonly UiPositionConverter _uiPositionConverter;
    private readonly EffectSpawner _effectSpawner;

    public WinRewardView(UiPositionConverter uiPositionConverter, EffectSpawner effectSpawner)
    {
        _uiPositionConverter = uiPositionConverter;
        _effectSpawner = effectSpawner;
    }

    /// <summary>
    /// Flies coins from the board position to the HUD gold position, then hands the reward to
    /// <paramref name="onArrived"/>. When no coins can fly (no effect to spawn) the reward is handed over at once, so
    /// that the counter never misses it.
    /// </summary>
    public void ShowReward(IReward reward, Vector2 boardPosition, Vector3 hudGoldPosition, Action<IReward>? onArrived)
    {
        var start = _uiPositionConverter.WorldPosToUiPos(new Vector3(boardPosition, 0f), true, UI_DISTANCE);
        var flight = _effectSpawner.Spawn(EffectType.Coins, start)?.GetComponent<FlyToHud>();
        if (flight == null)
        {
            onArrived?.Invoke(reward);
            return;
        }
        flight.Fly(start, hudGoldPosition, _effectSpawner, onArrived == null ? null : () => onArrived(reward));
    }
}
