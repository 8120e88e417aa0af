using System.Numerics;
using Host.Objects;
using SharedModel.Switcher;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// Flies a matched tile of a colour, as the pooled <see cref="EffectType.FlyMatchable"/> piece, to a colour-collecting
/// element or to its goal slot, and calls back once it arrives. It keeps nothing between calls.
/// </summary>
public sealed class ColorCollectionView
{
    private readonly EffectSpawner _effectSpawner;

    public ColorCollectionView(EffectSpawner effectSpawner, UiPositionConverter uiPositionConverter)
    {
        _effectSpawner = effectSpawner ?? throw new ArgumentNullException(nameof(effectSpawner));
        ArgumentNullException.ThrowIfNull(uiPositionConverter);
    }

    /// <summary>Both positions are board view positions.</summary>
    public void SpawnColorToElement(int color, Vector3 startPos, Vector3 endPos, Action? onComplete)
    {
        var start = new Vector3(startPos.X, startPos.Y, 0f);
        var effect = _effectSpawner.Spawn(EffectType.FlyMatchable, start);
        CreateMatchableFly(color, new Vector3(endPos.X, endPos.Y, 0f), onComplete, effect, start);
    }

    /// <summary>The end is the goal slot as the board screen gives it, in the board camera's world.</summary>
    public void SpawnColorToFlyToObjective(int color, Vector3 startPos, Vector3 endPos, Action? onComplete)
    {
        var start = new Vector3(startPos.X, startPos.Y, 0f);
        var effect = _effectSpawner.Spawn(EffectType.FlyMatchable, start);
        CreateMatchableFly(color, endPos, onComplete, effect, start);
    }

    /// <summary>
    /// Without a piece to fly (its pool is missing, and the spawner has logged it) the callback runs at once, so the
    /// count it updates is never left behind.
    /// </summary>
    public void CreateMatchableFly(int color, Vector3 endPos, Action? onComplete, GameObject? flyObject, Vector3 uiStartPos)
    {
        if (flyObject?.GetComponent<MatchableFlyToHud>() is not { } fly)
        {
            onComplete?.Invoke();
            return;
        }
        BoardFlight.Fly(fly, uiStartPos, new Vector3(endPos.X, endPos.Y, 0f), _effectSpawner, onComplete);
        fly.SetupVisual((SwitcherColor)color);
        fly.StartFlyAnimation();
    }
}
