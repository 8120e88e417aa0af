using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>One world in the selection list: its name, its silhouette (when drawn) and the button that picks it.</summary>
public sealed class UiWorldSelectionListItem : Component
{
    public Label? Text { get; set; }

    public Image? Image { get; set; }

    public Button? Button { get; set; }

    /// <summary>The world the item stands for.</summary>
    public string WorldId { get; set; } = string.Empty;
}
