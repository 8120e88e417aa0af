using Host.Drawing;

namespace VantorsMatch.Ui.Common;

/// <summary>What a full-screen message with a banner says and shows; an empty subtext is not shown.</summary>
public sealed class UiDialogWithImageParameters
{
    public string HeaderText { get; init; } = string.Empty;

    public string MessageText { get; init; } = string.Empty;

    public string Subtext { get; init; } = string.Empty;

    public string ButtonText { get; init; } = string.Empty;

    public Sprite? ImageSprite { get; init; }
}
