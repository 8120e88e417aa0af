using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Rewards.Chest;

/// <summary>The drawn parts the chest dialogs share: the spotlight behind the chest, and the chest itself with its clips.</summary>
public static class ChestArt
{
    /// <summary>The spotlight's rays, hidden (scale 0) until the dialog's clip brings them in.</summary>
    public static RectTransform Spotlight(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var spotlight = BrandLayout.Area(root, ChestClips.SPOTLIGHT, -0.2f, 0.05f, 1.2f, 0.75f);
        spotlight.GameObject.AddComponent<RewardRays>(rays =>
        {
            rays.RayCount = 16;
            rays.RayColor = BrandPalette.WithAlpha(BrandPalette.AMBER, 0.3f);
            rays.RaycastTarget = false;
        });
        spotlight.Transform.LocalScale = Vector3.Zero;
        return spotlight;
    }

    /// <summary>The chest filling the parent, tinted, with its glow and the chest clips on its own player.</summary>
    public static AnimationPlayer Chest(RectTransform parent, Color tint)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var chest = BrandLayout.Area(parent, "Chest", 0f, 0f, 1f, 1f);
        var glow = BrandLayout.Area(chest, ChestClips.CHEST_GLOW, -0.3f, -0.1f, 1.3f, 1.6f);
        glow.GameObject.AddComponent<RewardRays>(rays => rays.RaycastTarget = false);
        glow.GameObject.SetActive(false);
        BrandLayout.Area(chest, ChestClips.CHEST_BODY, 0f, 0f, 1f, 0.62f).GameObject.AddComponent<ChestPicture>(p =>
        {
            p.Color = tint;
            p.RaycastTarget = false;
        });
        BrandLayout.Area(chest, ChestClips.CHEST_LID, -0.02f, 0.56f, 1.02f, 0.9f).GameObject.AddComponent<ChestPicture>(p =>
        {
            p.IsLid = true;
            p.Color = tint;
            p.RaycastTarget = false;
        });
        var player = chest.GameObject.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        ChestClips.AddChestClips(player);
        return player;
    }
}
