using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.Hub.Screens;

/// <summary>The album's card of a premium piece already built: its icon and name; it takes no press.</summary>
public class UiBuildableCardView : Component
{
    private readonly ButtonListener _buttonListener = new();

    public Label? BuildableNameTmp { get; set; }

    public Image? Buildable { get; set; }

    public Button? Button { get; set; }

    public event Action<UiBuildableCardView>? OnCardTapped;

    public void SetText(string text)
    {
        if (BuildableNameTmp != null)
        {
            BuildableNameTmp.Text = text;
        }
    }

    public virtual void SetBuildableSprite(Sprite? sprite)
    {
        if (Buildable != null)
        {
            Buildable.Sprite = sprite;
            Buildable.Enabled = sprite != null;
        }
    }

    public virtual void SetWorldLocked()
    {
    }

    /// <summary>The chest of the piece's tier by its drawn picture's key; a built piece's card shows none.</summary>
    public virtual void SetChest(string? key)
    {
    }

    /// <summary>What the card does when it starts: a built piece's card takes no press.</summary>
    protected virtual void OnStart()
    {
        if (Button != null)
        {
            Button.Interactable = false;
        }
    }

    protected override void Start() => OnStart();

    protected override void OnEnable() => _buttonListener.Listen(Button, CardTapped);

    protected override void OnDisable() => _buttonListener.Stop();

    private void CardTapped() => OnCardTapped?.Invoke(this);
}
