/*
 * Shows one avatar picture as a button and marks it when selected. CreateTemplate builds the
 * parts, Initialize fills in the data and the first selected state, and SetSelected changes the
 * look later. A click only raises OnAvatarButtonClicked with this component; whoever handles it
 * decides on the selection and calls SetSelected. The button is listened to from Awake until the
 * object is destroyed.
 */
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Profile;

/// <summary>One avatar the player can choose, with its selected look.</summary>
public sealed class UiAvatar : Component
{
    private readonly ButtonListener _listener = new();
    private AvatarData? _avatarData;

    public event Action<UiAvatar>? OnAvatarButtonClicked;

    public Button? AvatarButton { get; set; }

    public DrawnPicture? Avatar { get; set; }

    public GameObject? SelectedIcon { get; set; }

    public Image? SelectedBackground { get; set; }

    /// <summary>The look of the selected background (its colour at full opacity).</summary>
    public Color SelectedBackgroundSprite { get; set; } = BrandPalette.GOLD;

    public bool IsSelected { get; private set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiAvatar), root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new System.Numerics.Vector2(220f, 220f);
        var background = BrandLayout.Panel(BrandLayout.Area(rect, "SelectedBackground", 0f, 0f, 1f, 1f), BrandPalette.GOLD, 110f);
        var avatar = BrandLayout.Area(rect, "Avatar", 0.08f, 0.08f, 0.92f, 0.92f).GameObject.AddComponent<DrawnPicture>();
        avatar.RaycastTarget = false;
        var icon = BrandLayout.Area(rect, "SelectedIcon", 0.66f, 0.66f, 1f, 1f).GameObject.AddComponent<DrawnPicture>();
        icon.Key = PictureArt.TICK;
        icon.RaycastTarget = false;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        root.AddComponent<Foundation.Animation.ButtonClickAudio>();
        root.AddComponent<UiAvatar>(a =>
        {
            a.AvatarButton = button;
            a.Avatar = avatar;
            a.SelectedIcon = icon.GameObject;
            a.SelectedBackground = background;
        });
    });

    public void Initialize(AvatarData avatarData, bool isSelected)
    {
        ArgumentNullException.ThrowIfNull(avatarData);
        // A picture that cannot be loaded leaves the avatar empty.
        if (Avatar != null && !Avatar.TrySetKey(avatarData.IconReference))
        {
            Avatar.Key = null;
        }
        // GetAvatarData and GetAvatarId answer from this even when the picture failed to load.
        _avatarData = avatarData;
        SetSelected(isSelected);
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        SelectedIcon?.SetActive(selected);
        if (SelectedBackground != null)
        {
            // Deselecting keeps the colour and sets only its alpha to 0; the background stays
            // active, as it is also the button's target graphic. Selecting takes
            // SelectedBackgroundSprite at alpha 255, whatever alpha it was given.
            var color = selected ? SelectedBackgroundSprite : SelectedBackground.Color;
            SelectedBackground.Color = color with { A = selected ? (byte)255 : (byte)0 };
        }
    }

    public AvatarData? GetAvatarData() => _avatarData;

    /// <summary>
    /// Gives -1 until Initialize has supplied the data.
    /// </summary>
    public int GetAvatarId() => _avatarData?.AvatarId ?? -1;

    /// <summary>
    /// Reads AvatarButton once, so it has to be assigned by now; the template does so in its setup
    /// callback.
    /// </summary>
    protected override void Awake() => _listener.Listen(AvatarButton, RaiseClicked);

    protected override void OnDestroy() => _listener.Stop();

    private void RaiseClicked() => OnAvatarButtonClicked?.Invoke(this);
}
