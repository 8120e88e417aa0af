using Host.Drawing;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>The picture of the piece that does not fit.</summary>
public sealed class UiNoSpaceWithSizeDialogParameters
{
    public Sprite? SetPieceImage { get; set; }
}
