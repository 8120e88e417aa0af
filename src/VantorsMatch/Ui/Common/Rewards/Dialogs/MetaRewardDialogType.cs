namespace VantorsMatch.Ui.Common.Rewards.Dialogs;

/// <summary>Which celebration a meta reward dialog is: it only chooses the title and subtitle.</summary>
public enum MetaRewardDialogType
{
    Default = 0,
    GrandPrize = 1,
    StageCompleted = 2,
    ShapeHarvest = 3,
    SpeedCubers = 4,
}
