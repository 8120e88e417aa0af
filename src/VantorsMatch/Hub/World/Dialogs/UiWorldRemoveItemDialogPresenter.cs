/*
 * Shows the question about a piece on Start and returns the player's answer through the dialog
 * handle. The dialog type selects the body text in the view, while the set piece id is resolved to
 * an icon key through the progression data.
 */
using Host.Container;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>Remove ends the dialog with true, cancel with false.</summary>
public sealed class UiWorldRemoveItemDialogPresenter : UiMessageDialogPresenter, IStartable
{
    private readonly UiWorldRemoveItemDialogView _view;
    private readonly UiWorldRemoveItemDialogParameters _parameters;
    private readonly IGameProgressionDataService _progression;

    public UiWorldRemoveItemDialogPresenter(UiWorldRemoveItemDialog handle, UiWorldRemoveItemDialogView view, UiWorldRemoveItemDialogParameters parameters,
        IGameProgressionDataService progression)
        : base(handle, view)
    {
        _view = view;
        _parameters = parameters;
        _progression = progression;
    }

    /// <summary>
    /// An id with no set piece passes a null icon key, and the body text is still set from the
    /// type.
    /// </summary>
    public void Start() => _view.SetData(_parameters.DialogType, _progression.GetSetPiece(_parameters.SetPieceId)?.IconReferenceKey);

    protected override void OnOkButtonClicked() => Handle.CloseDialog(true);

    protected override void OnCloseButtonClicked() => Handle.CloseDialog(false);
}
