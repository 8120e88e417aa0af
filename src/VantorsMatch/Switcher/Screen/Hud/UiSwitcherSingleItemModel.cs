namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>One goal slot of the board's top bar: the goal's id (its objective type's name), picture, what is left and whether it is done.</summary>
public sealed class UiSwitcherSingleItemModel
{
    public string Id { get; set; } = string.Empty;

    /// <summary>The sprite name that the drawn goal icon knows.</summary>
    public string Sprite { get; set; } = string.Empty;

    public bool IsFinished { get; set; }

    public int Amount { get; set; }

    /// <summary>Seconds by which the slot's amount updates lag behind their requests (tiles flying to the goal).</summary>
    public float Delay { get; set; }
}
