using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>The running tournament's panel: the time it has left.</summary>
public sealed class UiTournamentInProgressView : Component
{
    public GameObject? Container { get; set; }

    public Label? TimerText { get; set; }

    public void Show(string timer)
    {
        if (TimerText != null)
        {
            TimerText.Text = timer;
        }
        Container?.SetActive(true);
    }
}
