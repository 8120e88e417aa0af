using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.EarnScrap;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.EndOfContent;

/// <summary>The drawn end-of-content card: the news that every level is played, OK and close.</summary>
public sealed class UiEndOfContentDialogView : UiElementView
{
    private readonly ButtonListener _okListener = new();
    private readonly ButtonListener _closeListener = new();

    public event Action? OnCloseClicked;

    public event Action? OnOkClicked;

    public Button? OkButton { get; set; }

    public Button? CloseButton { get; set; }

    public static GameObjectTemplate CreateTemplate() => UiEarnScrapDialogView.Template<UiEndOfContentDialogView>(nameof(UiEndOfContentDialog),
        "You made it!", "You have played every level there is. New levels are on their way: come back soon!", "OK", HudIconKind.Gold);

    protected override void Start()
    {
        _okListener.Listen(OkButton, () => OnOkClicked?.Invoke());
        _closeListener.Listen(CloseButton, () => OnCloseClicked?.Invoke());
    }

    protected override void OnDestroy()
    {
        _okListener.Stop();
        _closeListener.Stop();
    }
}
