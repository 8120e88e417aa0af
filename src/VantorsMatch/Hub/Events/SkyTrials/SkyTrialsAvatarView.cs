using System.Numerics;
using Host.Animation;
using Host.Objects;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>
/// One avatar of the race's scene: the object stands at its spot on a platform, and its body is what the clips
/// move, so a fall leaves the spot where it was. A missing avatar, or one whose picture the art does not know, shows
/// the default avatar rather than an empty ring.
/// </summary>
public sealed class SkyTrialsAvatarView : Component
{
    public const string BODY = "Body";

    public SkyTrialsAvatarQuad? Quad { get; set; }

    public AnimationPlayer? Animation { get; set; }

    public string? ShownReference => Quad?.Picture;

    /// <param name="sortingOrder">The player's card goes over the opponents' crowd, whatever their depth.</param>
    public static GameObjectTemplate CreateTemplate(float size, int sortingOrder = 0) => new(nameof(SkyTrialsAvatarView), root =>
    {
        var body = root.CreateChild(BODY);
        // Standing on the platform's top rather than sunk into it.
        body.Transform.LocalPosition = new Vector3(0f, size * 0.5f + 0.05f, 0f);
        var quad = body.AddComponent<SkyTrialsAvatarQuad>(q =>
        {
            q.Size = size;
            q.SortingOrder = sortingOrder;
        });
        var animation = root.AddComponent<AnimationPlayer>(player =>
        {
            player.PlayAutomatically = false;
            player.AddClip(SkyTrialsClips.AvatarFalling);
        });
        root.AddComponent<SkyTrialsAvatarView>(view =>
        {
            view.Quad = quad;
            view.Animation = animation;
        });
    });

    public void Initialize(AvatarData? avatarData)
    {
        if (Quad != null)
        {
            Quad.Picture = avatarData != null && PictureArt.Contains(avatarData.IconReference) ? avatarData.IconReference : UiPlayerAvatarView.DefaultAvatar;
        }
    }
}
