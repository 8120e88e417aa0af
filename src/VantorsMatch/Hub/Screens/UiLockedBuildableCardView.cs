using Host.Drawing;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Hub.Screens;

/// <summary>The album's card of a premium piece not yet built: its icon, its chest and a press that takes the player to build it.</summary>
public sealed class UiLockedBuildableCardView : UiBuildableCardView
{
    public Image? Chest { get; set; }

    public GameObject? BottomPart { get; set; }

    public override void SetChestSprite(Sprite? sprite)
    {
        if (Chest != null)
        {
            Chest.Sprite = sprite;
            Chest.Enabled = sprite != null;
        }
    }

    /// <summary>In a world not reached yet, the card names the piece and shows no way to build it.</summary>
    public override void SetWorldLocked()
    {
        BottomPart?.SetActive(false);
        BuildableNameTmp?.GameObject.SetActive(true);
    }

    public void HideBottomPart() => BottomPart?.SetActive(false);

    protected override void OnStart()
    {
        if (Button != null)
        {
            Button.Interactable = true;
        }
    }
}
