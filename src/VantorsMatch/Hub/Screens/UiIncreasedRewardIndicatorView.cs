/*
 * Turns a level's difficulty into a badge that is either hidden or shows a gold amount.
 * SetDifficulty picks the case: the two harder levels go through Show, which pairs an amount from
 * RewardConfig with the panel colour of the matching Data, and the others switch Container off.
 * Awake reloads the default rewards and hides the badge, so a difficulty has to be set after Awake
 * to stay on show.
 */
using System.Globalization;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using SharedModel.Levels;
using Switcher.Engine.Rewards;
using VantorsMatch.Ui.Common.Difficulty;

namespace VantorsMatch.Hub.Screens;

/// <summary>The extra gold a hard or super-hard level pays, on the pre-game dialog; hidden for easier levels.</summary>
public sealed class UiIncreasedRewardIndicatorView : Component, IUiDifficulty
{
    public const string AMOUNT_FORMAT = "+{0}";

    public GameObject? Container { get; set; }

    public Data Hard { get; set; } = new();

    public Data SuperHard { get; set; } = new();

    public Label? AmountLabel { get; set; }

    public Image? AmountPanel { get; set; }

    public RewardConfigData RewardConfig { get; private set; } = RewardConfigData.GetDefault();

    public void SetDifficulty(SwitcherLevelDifficulty difficulty)
    {
        switch (difficulty)
        {
            case SwitcherLevelDifficulty.Tutorial:
            case SwitcherLevelDifficulty.Regular:
                Hide();
                break;
            case SwitcherLevelDifficulty.Hard:
                ShowHard();
                break;
            case SwitcherLevelDifficulty.SuperHard:
                ShowSuperHard();
                break;
            default:
                // A difficulty added to the enum needs its own case above; until then it throws
                // here instead of leaving the last level's amount on show.
                throw new ArgumentOutOfRangeException("newDifficultyLevel", difficulty, "No reward indicator for this difficulty.");
        }
    }

    /// <summary>The tournament pays no extra for difficulty: the indicator stays as it is.</summary>
    public void SetEndOfContent(SwitcherLevelDifficulty difficulty)
    {
    }

    public void Hide() => Container?.SetActive(false);

    public void ShowHard() => Show(RewardConfig.LevelBaseGoldRewardHard, Hard);

    public void ShowSuperHard() => Show(RewardConfig.LevelBaseGoldRewardSuperHard, SuperHard);

    protected override void Awake()
    {
        RewardConfig = RewardConfigData.GetDefault();
        Hide();
    }

    /// <summary>
    /// Label and panel are each optional, so the container still appears without them. An amount of
    /// 50 reads "+50", formatted the same in every culture.
    /// </summary>
    private void Show(int amount, Data data)
    {
        Container?.SetActive(true);
        if (AmountLabel != null)
        {
            AmountLabel.Text = string.Format(CultureInfo.InvariantCulture, AMOUNT_FORMAT, amount);
        }
        if (AmountPanel != null)
        {
            AmountPanel.Color = data.Color;
        }
    }

    /// <summary>The look of one difficulty's indicator.</summary>
    public sealed class Data
    {
        public string? Hole { get; set; }

        public Color Color { get; set; } = Color.White;
    }
}
