namespace VantorsMatch.Analytics.Events;

/// <summary>A tap on one of the interface elements that lead out of the game.</summary>
public sealed record GuiInteraction : GeneratedRecord
{
    public const string EventName = "gui_interaction";
    public const string paramUiElement = "ui_element";

    private static readonly RecordSchema<GuiInteraction> Members = new RecordSchema<GuiInteraction>()
        .Enum(paramUiElement, static r => r.UiElement, static (r, v) => r.UiElement = v);

    public GuiInteraction(UiElement uiElement)
    {
        UiElement = uiElement;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public GuiInteraction()
    {
    }

    public UiElement UiElement { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
