using Host.Objects;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>The world-load error: what happened, Retry and, when there is a world to go back to, Back beside it.</summary>
public sealed class UiWorldLoadFailedDialogView : UiMessageDialogView
{
    public static GameObjectTemplate CreateTemplate() =>
        CreateTemplate<UiWorldLoadFailedDialogView>(nameof(UiWorldLoadFailedDialog), new Texts(
            "World_Load_Failed_Header", "World_Load_Failed_Text", "World_Load_Failed_Retry", "World_Load_Failed_Back",
            Table: LocalizationTableType.HubStrings));

    /// <summary>Without Back, Retry takes the middle of the row alone.</summary>
    public void ShowBack(bool shown)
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
