using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.MetaInfo;

/// <summary>One line of a template: its picture, its text and its info button.</summary>
public sealed class MetaInfoDialogItem
{
    public DrawnPicture? Image { get; init; }

    public Label? Text { get; init; }

    public Button? InfoButton { get; init; }
}
