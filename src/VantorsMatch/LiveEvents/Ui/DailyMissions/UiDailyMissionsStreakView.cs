/*
 * Writes one streak count to a slider and a label, either of which may be missing.
 */
using System.Globalization;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>A streak count as a slider and "current/max".</summary>
public sealed class UiDailyMissionsStreakView : UiElementView
{
    public Label? TempProgressText { get; set; }

    public Slider? ProgressSlider { get; set; }

    public void SetProgress(int current, int max)
    {
        // A max of zero would divide by zero, so the slider then keeps its value; 7 of 14 gives
        // 0.5.
        if (ProgressSlider != null && max > 0)
        {
            ProgressSlider.SetValueWithoutNotify((float)current / max);
        }
        if (TempProgressText != null)
        {
            TempProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max);
        }
    }
}
