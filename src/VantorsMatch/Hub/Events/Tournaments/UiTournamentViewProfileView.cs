/*
 * Places a tooltip at a position the caller gives and shows it with two buttons, one that raises
 * OnViewProfileClicked and one that just closes. ShowViewProfile attaches both listeners and Hide
 * stops them, so each showing needs its own ShowViewProfile call.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>The tooltip over the player's own row that leads to the profile editor.</summary>
public sealed class UiTournamentViewProfileView : Component
{
    private readonly ButtonListener _view = new();
    private readonly ButtonListener _close = new();

    public event Action? OnViewProfileClicked;

    public GameObject? Container { get; set; }

    public RectTransform? Tooltip { get; set; }

    public Button? ViewProfileButton { get; set; }

    public Button? CloseButton { get; set; }

    public bool IsShowing => Container is { ActiveSelf: true };

    public void ShowViewProfile(Vector3 position)
    {
        _view.Listen(ViewProfileButton, () =>
        {
            // Raised before Hide, so a handler still finds IsShowing true while the container is
            // active.
            OnViewProfileClicked?.Invoke();
            Hide();
        });
        _close.Listen(CloseButton, Hide);
        if (Tooltip != null)
        {
            Tooltip.Transform.Position = position;
        }
        Container?.SetActive(true);
    }

    public void Hide()
    {
        _view.Stop();
        _close.Stop();
        Container?.SetActive(false);
    }
}
