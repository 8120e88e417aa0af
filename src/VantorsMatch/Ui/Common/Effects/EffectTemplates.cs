using System.Numerics;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Effects;

/// <summary>
/// The effect templates drawn by code, by the keys the effects' mapping names them with: the coins and the scrap
/// that fly to the top bar's counters. They are UI objects, so their spawner sits under a canvas and they fly in its units.
/// </summary>
public static class EffectTemplates
{
    public const string COIN_FLY_TO_HUD = "Effects/CoinFlyToHud";
    public const string SCRAP_FLY_TO_HUD = "Effects/ScrapFlyToHud";
    public const string COIN_LAND_SOUND = "Audio_Hud_CoinLand";
    public const string SCRAP_LAND_SOUND = "Audio_Hud_ScrapLand";

    /// <summary>Seconds per canvas unit: about a second across the height of a phone's screen.</summary>
    public const float UI_DISTANCE_SPEED_MULT = 0.0009f;

    private const float ICON_SIZE = 84f;

    public static IReadOnlyDictionary<string, GameObjectTemplate> Common() => new Dictionary<string, GameObjectTemplate>(StringComparer.Ordinal)
    {
        [COIN_FLY_TO_HUD] = Flight(COIN_FLY_TO_HUD, HudIconKind.Gold, COIN_LAND_SOUND),
        [SCRAP_FLY_TO_HUD] = Flight(SCRAP_FLY_TO_HUD, HudIconKind.Scrap, SCRAP_LAND_SOUND),
    };

    private static GameObjectTemplate Flight(string key, HudIconKind kind, string landSound) => new(key[(key.IndexOf('/') + 1)..], root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(ICON_SIZE, ICON_SIZE);
        var icon = root.AddComponent<HudIcon>(i =>
        {
            i.Kind = kind;
            i.RaycastTarget = false;
        });
        root.AddComponent<FlyToHud>(fly =>
        {
            fly.ModelRenderer = icon;
            fly.DistanceSpeedMult = UI_DISTANCE_SPEED_MULT;
            fly.RandomDirStrengthMinMax = new Vector2(60f, 180f);
            fly.ExtraLifetime = 0.1f;
            fly.ReachedHudSound = landSound;
            // Slow away from the start, quick into the counter.
            fly.MovementCurve = new KeyframeCurve(new Keyframe(0f, 0f, 0f, 0.4f), new Keyframe(1f, 1f, 2.2f, 0f));
        });
    });
}
