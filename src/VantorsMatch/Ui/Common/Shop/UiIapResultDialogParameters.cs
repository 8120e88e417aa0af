namespace VantorsMatch.Ui.Common.Shop;

/// <summary>What the purchase result dialog says and shows, and the scale of its picture.</summary>
public sealed class UiIapResultDialogParameters
{
    public string HeaderText { get; init; } = string.Empty;

    /// <summary>The key of the drawn picture.</summary>
    public string? ImageSprite { get; init; }

    public string MessageText { get; init; } = string.Empty;

    public string ButtonText { get; init; } = string.Empty;

    public float Scale { get; init; } = 1f;
}
