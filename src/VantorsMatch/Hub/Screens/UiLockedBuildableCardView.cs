using Host.Objects;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Hub.Screens;

/// <summary>The album's card of a premium piece not yet built: its icon, its chest and a press that takes the player to build it.</summary>
public sealed class UiLockedBuildableCardView : UiBuildableCardView
{
    public DrawnPicture? Chest { get; set; }

    public GameObject? BottomPart { get; set; }

    public override void SetChest(string? key)
    {
        if (Chest != null)
        {
            Chest.Enabled = Chest.TrySetKey(key);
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
