namespace VantorsMatch.Ui.Common.MetaInfo;

/// <summary>The features the info dialog explains.</summary>
public enum MetaInfoDialogType
{
    None = 0,
    ProgressBarInfo = 1,
    DailyMissionsInfo = 2,
    ShapeHarvestInfo = 3,
    PyramidHuntInfo = 4,
    EndOfContentInfo = 5,
    SkyTrialsInfo = 6,
    OstrelsChallenge = 7,
}
