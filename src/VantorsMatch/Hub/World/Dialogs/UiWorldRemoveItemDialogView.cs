using Host.Objects;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>The remove confirmation: a body text for each kind of question, Remove and Cancel.</summary>
public sealed class UiWorldRemoveItemDialogView : UiMessageDialogView
{
    private ILocalizationService? _localization;

    /// <summary>Keys of the hub's strings, one for each <see cref="UiWorldRemoveItemDialogType"/> by its number.</summary>
    public IReadOnlyList<string> BodyMessages { get; set; } =
        ["Build_Mode_Remove_Item_Text", "Build_Mode_Move_To_Occupied_Text", "Build_Mode_Buy_To_Occupied_Text"];

    public static GameObjectTemplate CreateTemplate() =>
        CreateTemplate<UiWorldRemoveItemDialogView>(nameof(UiWorldRemoveItemDialog), new Texts(
            "Build_Mode_Remove_Header", "Build_Mode_Remove_Item_Text", "Build_Mode_Remove_Button", "Build_Mode_Remove_Cancel",
            Table: LocalizationTableType.HubStrings));

    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>The body of the type's number; the piece has no drawn icon yet.</summary>
    public void SetData(UiWorldRemoveItemDialogType type, string? iconKey)
    {
        var index = (int)type;
        if (MessageText != null && _localization != null && index >= 0 && index < BodyMessages.Count)
        {
            MessageText.Text = _localization.GetString(LocalizationTableType.HubStrings, BodyMessages[index]);
        }
        _ = iconKey;
    }
}
