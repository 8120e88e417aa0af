using Host.Objects;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>The world-load error: what happened, Retry and, when the hub shows another world, Close beside it.</summary>
public sealed class UiWorldLoadFailedDialogView : UiMessageDialogView
{
    public static GameObjectTemplate CreateTemplate() =>
        CreateTemplate<UiWorldLoadFailedDialogView>(nameof(UiWorldLoadFailedDialog), new Texts(
            "World_Load_Failed_Header", "World_Load_Failed_Text", "World_Load_Failed_Retry", "World_Load_Failed_Close",
            Table: LocalizationTableType.HubStrings));

    /// <summary>Without Close, Retry takes the middle of the row alone.</summary>
    public void ShowClose(bool shown)
    {
        CloseButton?.GameObject.SetActive(shown);
        if (!shown && OkButton != null)
        {
            var ok = OkButton.RectTransform;
            ok.AnchorMin = ok.AnchorMin with { X = 0.2f };
            ok.AnchorMax = ok.AnchorMax with { X = 0.8f };
        }
    }
}
