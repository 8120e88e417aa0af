/*
 * Lays out the no-space notice on the shared message template and shows the picture of the piece
 * in it. CreateTemplate adds a hidden frame under the IMAGE name, Awake finds it by that name, and
 * SetSetPieceSprite fills it.
 */
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>The no-space notice: the piece's picture, when it has one, over the message and OK.</summary>
public sealed class UiNoSpaceWithSizeDialogView : UiMessageDialogView
{
    public const string IMAGE = "SetPiece";

    public Image? SetPiece { get; set; }

    /// <summary>
    /// The picture spans 0.55 to 0.77 of the card's height, and the message is moved to 0.3 to 0.55
    /// beneath it.
    /// </summary>
    public static GameObjectTemplate CreateTemplate() =>
        CreateTemplate<UiNoSpaceWithSizeDialogView>(nameof(UiNoSpaceWithSizeDialog), new Texts(
            "Build_Mode_No_Space_Header", "Build_Mode_No_Space_Text", "Build_Mode_No_Space_Ok", Table: LocalizationTableType.HubStrings),
            card => DialogParts.Picture(card, IMAGE, 0.55f, 0.77f, 0.3f));

    public void SetSetPieceSprite(Sprite? sprite)
    {
        DialogParts.ShowPicture(SetPiece, sprite);
    }

    protected override void Awake()
    {
        base.Awake();
        SetPiece ??= DialogParts.Named(Transform, IMAGE)?.GameObject.GetComponent<Image>();
    }
}
