namespace Host.Ui;

/// <summary>Where a fill starts: the edge for horizontal and vertical fills, the hand's start for radial ones.</summary>
public enum FillOrigin
{
    Left = 0,
    Right = 1,
    Bottom = 2,
    Top = 3,
}
