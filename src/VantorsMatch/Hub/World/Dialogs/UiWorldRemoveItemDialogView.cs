using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>The remove confirmation: the piece's picture, a body text for each kind of question, Remove and Cancel.</summary>
public sealed class UiWorldRemoveItemDialogView : UiMessageDialogView
{
    public const string IMAGE = "SetPieceImage";

    private ILocalizationService? _localization;
    private Visuals.ModelIconRenderer? _icons;

    /// <summary>Keys of the hub's strings, one for each <see cref="UiWorldRemoveItemDialogType"/> by its number.</summary>
    public IReadOnlyList<string> BodyMessages { get; set; } =
        ["Build_Mode_Remove_Item_Text", "Build_Mode_Move_To_Occupied_Text", "Build_Mode_Buy_To_Occupied_Text"];

    public Image? SetPieceImage { get; set; }

    public static GameObjectTemplate CreateTemplate() =>
        CreateTemplate<UiWorldRemoveItemDialogView>(nameof(UiWorldRemoveItemDialog), new Texts(
            "Build_Mode_Remove_Header", "Build_Mode_Remove_Item_Text", "Build_Mode_Remove_Button", "Build_Mode_Remove_Cancel",
            Table: LocalizationTableType.HubStrings),
            card => DialogParts.Picture(card, IMAGE, 0.55f, 0.77f, 0.3f));

    public void Construct(ILocalizationService localization, Visuals.ModelIconRenderer icons)
    {
        _localization = localization;
        _icons = icons;
    }

    /// <summary>The body of the type's number and the picture of the piece under the icon key.</summary>
    public void SetData(UiWorldRemoveItemDialogType type, string? iconKey)
    {
        var index = (int)type;
        if (MessageText != null && _localization != null && index >= 0 && index < BodyMessages.Count)
        {
            LocalizedLabel.Bind(MessageText, _localization, LocalizationTableType.HubStrings, BodyMessages[index]);
        }
        DialogParts.ShowPicture(SetPieceImage, _icons?.GetIconByKey(iconKey));
    }

    protected override void Awake()
    {
        base.Awake();
        SetPieceImage ??= DialogParts.Named(Transform, IMAGE)?.GameObject.GetComponent<Image>();
    }
}
