namespace Host.Ui;

/// <summary>The direction a grid fills first.</summary>
public enum GridAxis
{
    Horizontal = 0,
    Vertical = 1,
}
