namespace VantorsMatch.Analytics.Events;

/// <summary>The player skipped a narrative conversation.</summary>
public sealed record DialogueSkipped : GeneratedRecord
{
    public const string EventName = "dialogue_skipped";
    public const string paramWorldIndex = "world_index";
    public const string paramDialogueStep = "dialogue_step";

    private static readonly RecordSchema<DialogueSkipped> Members = new RecordSchema<DialogueSkipped>()
        .OptionalInt(paramWorldIndex, static r => r.WorldIndex, static (r, v) => r._worldIndex = v)
        .OptionalString(paramDialogueStep, static r => r.DialogueStep, static (r, v) => r._dialogueStep = v);

    private int? _worldIndex;
    private string? _dialogueStep;

    public DialogueSkipped(int? worldIndex = null, string? dialogueStep = null)
    {
        _worldIndex = worldIndex;
        _dialogueStep = dialogueStep;
        UpdateMessageSize();
    }

    public int? WorldIndex { get => _worldIndex; set => Resize(ref _worldIndex, value); }

    /// <summary>The id of the skipped conversation.</summary>
    public string? DialogueStep { get => _dialogueStep; set => Resize(ref _dialogueStep, value); }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
