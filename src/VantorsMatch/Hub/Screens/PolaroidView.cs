/*
 * Shows one album photo and carries its tap outward. SetData fills picture, text and one of three
 * states; SetSprite, which it calls, also restarts the white veil's fade, so the two belong
 * together whenever a photo arrives. While the component is enabled, a button press runs
 * PolaroidSelected, which raises the shared screen event and enlarges the photo. Shrinking it
 * again is left to a caller of PolaroidDeselected.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using SharedModel.Worlds;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// One photo of the album: a world's picture with its name (locked, reachable or completed) or the teaser of a world to
/// come. A tap focuses it. A photo that arrives shows through a white veil that fades away.
/// </summary>
public sealed class PolaroidView : Component
{
    public const int SELECT_TWEEN_ID = 5701;
    public const int DESELECT_TWEEN_ID = 5702;
    public const int PHOTO_FADE_TWEEN_ID = 5703;
    public const float SELECTED_SCALE = 1.15f;
    public const float SELECT_SECONDS = 0.225f;

    private readonly ButtonListener _buttonListener = new();
    private MemoryScreenEvents? _memoryScreenEvents;

    public RectTransform? RectTransform { get; set; }

    public Image? CenterImage { get; set; }

    public Label? Tmp { get; set; }

    public GameObject? LockedImage { get; set; }

    public GameObject? CompletedImage { get; set; }

    public Image? WhiteBlurred { get; set; }

    public Button? Button { get; set; }

    /// <summary>
    /// End colour of the veil's fade: white with zero alpha, so the veil turns transparent without
    /// changing its tint.
    /// </summary>
    public Color ClearWhite { get; set; } = new(255, 255, 255, 0);

    /// <summary>The world shown; none for the teaser.</summary>
    public IWorld? World { get; set; }

    public bool IsLocked { get; private set; }

    public bool IsTeaserPolaroid { get; set; }

    public void Construct(MemoryScreenEvents memoryScreenEvents) => _memoryScreenEvents = memoryScreenEvents;

    public void SetData(Sprite? sprite, string text, bool isLocked, bool isCompleted)
    {
        SetSprite(sprite);
        if (Tmp != null)
        {
            Tmp.Text = text;
        }
        // Completed is tested first and wins over locked: with both flags true the photo ends with
        // IsLocked false and only the completed mark active.
        if (isCompleted)
        {
            SetCompleted();
        }
        else if (isLocked)
        {
            SetLocked();
        }
        else
        {
            SetUnlocked();
        }
    }

    public void SetSprite(Sprite? sprite)
    {
        if (WhiteBlurred != null)
        {
            // The veil is made opaque before the fade starts, so a swapped sprite is covered; it
            // holds for 0.25 s and clears over 0.425 s, 0.675 s in all.
            WhiteBlurred.Color = Color.White;
            WhiteBlurred.ColorTo(ClearWhite, 0.425f).WithDelay(0.25f).WithEase(Ease.InCubic).WithId(PHOTO_FADE_TWEEN_ID);
        }
        if (CenterImage != null)
        {
            CenterImage.Sprite = sprite;
        }
    }

    public void SetCompleted()
    {
        IsLocked = false;
        LockedImage?.SetActive(false);
        CompletedImage?.SetActive(true);
    }

    public void SetLocked()
    {
        IsLocked = true;
        LockedImage?.SetActive(true);
        CompletedImage?.SetActive(false);
    }

    public void SetUnlocked()
    {
        IsLocked = false;
        LockedImage?.SetActive(false);
        CompletedImage?.SetActive(false);
    }

    /// <summary>The photo waits under an opaque veil.</summary>
    public void SetUnprepared()
    {
        if (WhiteBlurred != null)
        {
            // No fade starts here; the veil stays until SetSprite starts one.
            WhiteBlurred.Color = Color.White;
        }
    }

    public void PolaroidSelected()
    {
        _memoryScreenEvents?.OnMemoryPolaroidFocused?.Invoke(this);
        PlaySelectAnim();
    }

    public void PlaySelectAnim() =>
        Transform.ScaleTo(new Vector3(SELECTED_SCALE, SELECTED_SCALE, 1f), SELECT_SECONDS).WithEase(Ease.InOutCubic).WithId(SELECT_TWEEN_ID);

    public void PolaroidDeselected()
    {
        // A selection tween still growing towards 1.15 would otherwise compete with this one for
        // the same scale.
        Transform.KillTweens();
        Transform.ScaleTo(Vector3.One, SELECT_SECONDS).WithEase(Ease.InOutCubic).WithId(DESELECT_TWEEN_ID);
    }

    /// <summary>
    /// Button is read at this moment, so one assigned later is heard only from the next enable.
    /// </summary>
    protected override void OnEnable() => _buttonListener.Listen(Button, PolaroidSelected);

    protected override void OnDisable() => _buttonListener.Stop();

    protected override void OnDestroy()
    {
        Transform.KillTweens();
        WhiteBlurred?.Transform.KillTweens();
    }
}
