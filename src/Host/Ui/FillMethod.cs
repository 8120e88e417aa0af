namespace Host.Ui;

public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,

    /// <summary>A hand sweeping round the centre.</summary>
    Radial360 = 2,
}
