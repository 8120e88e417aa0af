/*
 * Shows one daily mission as a row and reports a press on it. Initialize fills the row from the
 * mission and sets the bar to the amount the player last saw, not the current one. The dialog can
 * then ask ShouldAnimateValue and await AnimateProgressSlider, which moves the bar to the current
 * amount and applies the look that fits. The button is listened to only while the component is
 * enabled, and a press plays the sound and calls the callback given to Initialize.
 */
using System.Globalization;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using SharedModel.DailyMissions;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.LiveEvents.Missions;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Sliders;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>
/// A mission row: its picture and sentence, a progress bar from what the player last saw, and once complete the
/// completed look (a tick, no bar, not pressable). Pressed, it leads into the next level.
/// </summary>
public sealed class UiDailyMission : Component, IUiDailyMission
{
    public const string AMOUNT_FORMAT = "{0} / {1}";

    private readonly ButtonListener _panel = new();
    private ISoundGroupPlayer? _sounds;
    private Action<IMission>? _onClicked;

    public Button? PanelButton { get; set; }

    public Label? MissionText { get; set; }

    public MissionIcon? MissionImage { get; set; }

    public Slider? MissionSlider { get; set; }

    public SliderValueController? SliderValueController { get; set; }

    public Label? MissionAmount { get; set; }

    // The rows are drawn, so each "sprite" of the look is the fill its panel takes.
    public Image? BackgroundImage { get; set; }

    public Color IncompleteBackgroundSprite { get; set; }

    public Color CompletedBackgroundSprite { get; set; }

    public Graphic? MissionImageCheckmark { get; set; }

    public Image? MissionImageBackground { get; set; }

    public Color IncompleteMissionImageBackgroundSprite { get; set; }

    public Color CompletedMissionImageBackgroundSprite { get; set; }

    public Color IncompleteTextColour { get; set; }

    public Color CompletedTextColour { get; set; }

    public string MissionClickedSound { get; set; } = string.Empty;

    public IMission? Mission { get; private set; }

    public void Construct(ISoundGroupPlayer sounds) => _sounds = sounds;

    public void Initialize(IMission mission, MissionViewData viewData, Action<IMission>? onClicked)
    {
        ArgumentNullException.ThrowIfNull(mission);
        ArgumentNullException.ThrowIfNull(viewData);
        // Set before the slider step below, which reads the mission without a null check.
        Mission = mission;
        _onClicked = onClicked;
        SetText(viewData.Text);
        if (MissionImage != null)
        {
            MissionImage.Key = viewData.Sprite;
        }
        SetInitialSliderValues();
        // Compares the last seen amount, so a mission finished since then still opens with its
        // bar. With Max 10, last seen 7 and current 10 the row shows "7 / 10", and the tick waits
        // for AnimateProgressSlider.
        if (mission.ProgressData.Max == mission.ProgressData.LastSeenAmount)
        {
            ApplyCompletedLook();
        }
    }

    /// <summary>
    /// Swaps the mission only; the text, bar and look stay as they are until another call updates
    /// them.
    /// </summary>
    public void SetMission(IMission mission) => Mission = mission;

    public void SetText(string text)
    {
        if (MissionText != null)
        {
            MissionText.Text = text;
        }
    }

    public IMission? GetMission() => Mission;

    public Button? GetPanelButton() => PanelButton;

    public bool ShouldAnimateValue() => Mission?.ShouldAnimateValue() ?? false;

    /// <summary>Marks the progress seen (stored with the record's next save), moves the bar to it, then shows the look it earned.</summary>
    public async Task AnimateProgressSlider(CancellationToken cancellationToken)
    {
        if (Mission == null)
        {
            return;
        }
        var progress = Mission.ProgressData;
        // Done before the wait, so the progress counts as seen even if the animation is cancelled.
        progress.SetLastSeenAmount(progress.Current);
        if (SliderValueController != null)
        {
            // If this wait throws, the text and look below are not updated. Without a controller
            // there is no movement and they change at once.
            await SliderValueController.SetSliderGoalAsync(progress.Current, cancellationToken);
        }
        SetAmountText(progress.Current, progress.Max);
        ApplyCompletedLook();
    }

    protected override void OnEnable() => _panel.Listen(PanelButton, OnPanelClicked);

    protected override void OnDisable() => _panel.Stop();

    private void SetInitialSliderValues()
    {
        var progress = Mission!.ProgressData;
        // The controller is preferred when present; otherwise the plain slider gets the same range
        // and value directly.
        if (SliderValueController != null)
        {
            // The range goes in before the value, so the value is placed on this mission's scale
            // and not on the earlier one.
            SliderValueController.SetSliderMinMaxValue(0f, progress.Max);
            SliderValueController.SetInstantSliderValue(progress.LastSeenAmount);
        }
        else if (MissionSlider != null)
        {
            MissionSlider.MinValue = 0f;
            MissionSlider.MaxValue = progress.Max;
            // Sets the starting value without raising the slider's change event, as the player has
            // not moved anything.
            MissionSlider.SetValueWithoutNotify(progress.LastSeenAmount);
        }
        SetAmountText(progress.LastSeenAmount, progress.Max);
    }

    private void SetAmountText(int shown, int max)
    {
        if (MissionAmount != null)
        {
            // The invariant culture keeps the digits the same on every device, as in "7 / 10".
            MissionAmount.Text = string.Format(CultureInfo.InvariantCulture, AMOUNT_FORMAT, shown, max);
        }
    }

    /// <summary>
    /// Writes both states, not just the completed one, so a row that showed a finished mission is
    /// turned back for an unfinished one. A missing mission counts as unfinished.
    /// </summary>
    private void ApplyCompletedLook()
    {
        var complete = Mission?.IsCompleted() ?? false;
        if (PanelButton != null)
        {
            PanelButton.Interactable = !complete;
        }
        if (BackgroundImage != null)
        {
            BackgroundImage.Color = complete ? CompletedBackgroundSprite : IncompleteBackgroundSprite;
        }
        if (MissionImageBackground != null)
        {
            MissionImageBackground.Color = complete ? CompletedMissionImageBackgroundSprite : IncompleteMissionImageBackgroundSprite;
        }
        if (MissionText != null)
        {
            MissionText.Color = complete ? CompletedTextColour : IncompleteTextColour;
        }
        MissionImageCheckmark?.GameObject.SetActive(complete);
        // The tick and the bar exclude each other: completion shows one and hides the other's
        // whole object.
        MissionSlider?.GameObject.SetActive(!complete);
    }

    private void OnPanelClicked()
    {
        // An empty sound name or a missing player makes the press silent, but the callback still
        // runs.
        if (!string.IsNullOrEmpty(MissionClickedSound))
        {
            _sounds?.PlaySoundGroup(MissionClickedSound);
        }
        if (Mission != null)
        {
            _onClicked?.Invoke(Mission);
        }
    }
}
