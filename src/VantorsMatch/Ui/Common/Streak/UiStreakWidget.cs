using System.Globalization;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Streak;

/// <summary>
/// The pre-game dialog's win-streak panel: the level reached (0 to 3) with its pictures, progress and reward, the
/// running or coming streak event's time, an info button, and the rectangle the streak tutorial lights.
/// </summary>
public sealed class UiStreakWidget : Component
{
    private readonly ButtonListener _infoListener = new();

    public event Action? StreakInfoButtonClicked;

    public Button? StreakInfoButton { get; set; }

    public GameObject? StreakUpcomingPanel { get; set; }

    public Label? StreakUpcomingTime { get; set; }

    public GameObject? StreakRunningPanel { get; set; }

    public GameObject? StreakRunningTimePanel { get; set; }

    public Label? StreakRunningTime { get; set; }

    public RectTransform? StreakCutout { get; set; }

    public DrawnPicture? StreakSnakeImage { get; set; }

    public DrawnPicture? StreakProgressImage { get; set; }

    public Label? StreakProgressText { get; set; }

    public DrawnPicture? StreakRewardImage { get; set; }

    /// <summary>The grey look of the snake before the first win; the snake's own colour otherwise.</summary>
    public Host.Drawing.Color GrayscaleSpriteMaterial { get; set; } = new(120, 120, 130, 255);

    public StreakVisualElementsSo? StreakVisualElementsSo { get; set; }

    public void Construct(StreakVisualElementsSo streakVisualElements) => StreakVisualElementsSo ??= streakVisualElements;

    public void SetStreakState(StreakState state)
    {
        StreakUpcomingPanel?.SetActive(state == StreakState.EventUpcoming);
        StreakRunningPanel?.SetActive(state is StreakState.On or StreakState.EventRunning);
        StreakRunningTimePanel?.SetActive(state == StreakState.EventRunning);
    }

    public void SetStreakRunningState(int level)
    {
        var data = StreakVisualElementsSo?.GetStreakVisualElementsByLevel(level) ?? default;
        SetPicture(StreakSnakeImage, data.StreakSnakeSprite);
        SetPicture(StreakProgressImage, data.StreakProgressSprite);
        SetPicture(StreakRewardImage, data.StreakRewardSprite);
        if (StreakProgressText != null)
        {
            StreakProgressText.Text = data.StreakLevel.ToString(CultureInfo.InvariantCulture) + "/3";
        }
        if (StreakSnakeImage != null)
        {
            StreakSnakeImage.Color = level == 0 ? GrayscaleSpriteMaterial : Host.Drawing.Color.White;
        }
    }

    public void UpdateStreakTime(bool running, ReadOnlySpan<char> text)
    {
        var label = running ? StreakRunningTime : StreakUpcomingTime;
        label?.SetText(text);
    }

    public RectTransform? GetWinStreakTutorialCutout() => StreakCutout;

    protected override void Start() => _infoListener.Listen(StreakInfoButton, RaiseInfo);

    protected override void OnDestroy() => _infoListener.Stop();

    // An entry without a picture clears the image rather than keeping the last one.
    private static void SetPicture(DrawnPicture? picture, string? key)
    {
        if (picture != null && !picture.TrySetKey(key))
        {
            picture.Key = null;
        }
    }

    private void RaiseInfo() => StreakInfoButtonClicked?.Invoke();
}
