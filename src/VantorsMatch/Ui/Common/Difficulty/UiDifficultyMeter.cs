using System.Numerics;
using Host.Ui;
using SharedModel.Levels;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>The difficulty meter of the pre-game and level-failed dialogs: its styled parts and, for the hard levels, a label.</summary>
public sealed class UiDifficultyMeter : UiElementView
{
    public const float DIFFICULTY_TEXT_PANEL_PADDING = 116f;
    public const float MIN_PANEL_HEIGHT = 16f;

    public Label? DifficultyText { get; set; }

    public Label? DifficultyTextShadow { get; set; }

    public RectTransform? DifficultyTextPanel { get; set; }

    public UiUpdateLevelDifficulty? UpdateLevelDifficulty { get; set; }

    public override void SetUiStyle(UiStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        UpdateLevelDifficulty?.SetUiStyle(style);
        var fitter = DifficultyTextPanel?.GameObject.GetComponent<ContentSizeFitter>();
        switch (style.Difficulty)
        {
            case SwitcherLevelDifficulty.Tutorial:
            case SwitcherLevelDifficulty.Regular:
                DifficultyTextShadow?.GameObject.SetActive(false);
                if (fitter != null)
                {
                    fitter.Enabled = false;
                }
                if (DifficultyTextPanel != null)
                {
                    DifficultyTextPanel.SizeDelta = new Vector2(0f, MIN_PANEL_HEIGHT);
                }
                break;
            case SwitcherLevelDifficulty.Hard:
            case SwitcherLevelDifficulty.SuperHard:
                if (fitter != null)
                {
                    fitter.Enabled = true;
                }
                DifficultyTextShadow?.GameObject.SetActive(true);
                if (DifficultyText != null)
                {
                    DifficultyText.AutoSize = true;
                    if (DifficultyTextPanel != null)
                    {
                        var preferred = DifficultyText.GetPreferredValues(float.PositiveInfinity);
                        DifficultyTextPanel.SizeDelta = preferred + new Vector2(DIFFICULTY_TEXT_PANEL_PADDING, 0f);
                    }
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(style), style.Difficulty, "No difficulty meter for this difficulty.");
        }
    }
}
