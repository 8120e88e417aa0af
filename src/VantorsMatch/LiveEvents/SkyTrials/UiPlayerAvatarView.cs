using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>
/// One avatar picture of the race: drawn from the avatar's picture reference inside a gold ring. An avatar that is
/// missing, or whose picture cannot be drawn, shows the default avatar rather than an empty ring.
/// </summary>
public sealed class UiPlayerAvatarView : Component
{
    /// <summary>The picture shown for a missing avatar or one whose picture fails.</summary>
    public static readonly string DefaultAvatar = PictureArt.AVATARS + "0";

    public DrawnPicture? Avatar { get; set; }

    /// <summary>The reference the shown picture was drawn from.</summary>
    public string? ShownReference => Avatar?.Key;

    public static GameObjectTemplate CreateTemplate(float size = 125f) => new(nameof(UiPlayerAvatarView), root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(size, size);
        BrandLayout.Panel(BrandLayout.Area(rect, "Ring", 0f, 0f, 1f, 1f), BrandPalette.GOLD, size * 0.5f).RaycastTarget = false;
        BrandLayout.Panel(BrandLayout.Area(rect, "Face", 0.06f, 0.06f, 0.94f, 0.94f), BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.5f), size * 0.45f)
            .RaycastTarget = false;
        var avatar = BrandLayout.Area(rect, "Avatar", 0.1f, 0.1f, 0.9f, 0.9f).GameObject.AddComponent<DrawnPicture>(p => p.RaycastTarget = false);
        root.AddComponent<UiPlayerAvatarView>(view => view.Avatar = avatar);
    });

    /// <summary>Shows the avatar's picture; none, or one that cannot be drawn, gives the default.</summary>
    public void Initialize(AvatarData? avatarData)
    {
        if (Avatar == null)
        {
            return;
        }
        if (avatarData == null || !Avatar.TrySetKey(avatarData.IconReference))
        {
            Avatar.Key = DefaultAvatar;
        }
        Avatar.GameObject.SetActive(true);
    }

    public void SetSize(float size) => RectTransform.Of(GameObject).SizeDelta = new Vector2(size, size);
}
