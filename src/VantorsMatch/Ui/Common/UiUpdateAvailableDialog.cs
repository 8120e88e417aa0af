using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The offer of a newer app version, with the way to the store.</summary>
public sealed class UiUpdateAvailableDialog : UiDialogHandle<bool>
{
    public override string AssetKey => nameof(UiUpdateAvailableDialog);
}
