using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The app is too old for the backend: the way to the store, with no way to close.</summary>
public sealed class UiUpdateRequiredDialog : UiDialogHandle<bool>
{
    public override string AssetKey => nameof(UiUpdateRequiredDialog);
}
