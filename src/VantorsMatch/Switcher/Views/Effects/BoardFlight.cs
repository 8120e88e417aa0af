using System.Numerics;
using Host.Objects;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// Flights of board pieces. The board screen hands its goal slots over in the board camera's world (at the HUD's
/// distance), so a piece flies there on the board's own layer rather than on the UI camera's.
/// </summary>
public static class BoardFlight
{
    public static void Fly(FlyToHud fly, Vector3 start, Vector3 end, EffectSpawner? effectSpawner, Action? onFinish)
    {
        ArgumentNullException.ThrowIfNull(fly);
        var layer = fly.GameObject.Layer;
        fly.Fly(start, end, effectSpawner, onFinish);
        SetLayer(fly.Transform, layer);
    }

    private static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            SetLayer(transform.GetChild(i), layer);
        }
    }
}
