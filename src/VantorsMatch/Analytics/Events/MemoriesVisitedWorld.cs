/*
 * Reports the world travelled to as a single optional member; with a null id the key is left out
 * and the object is "{}".
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The player left the memories dialog for another world.</summary>
public sealed record MemoriesVisitedWorld : GeneratedRecord
{
    public const string EventName = "memories_visited_world";
    public const string paramWorldId = "world_id";

    /// <summary>
    /// Reading sets the field directly, so it bypasses the Resize call that the public setter
    /// makes.
    /// </summary>
    private static readonly RecordSchema<MemoriesVisitedWorld> Members = new RecordSchema<MemoriesVisitedWorld>()
        .OptionalString(paramWorldId, static r => r.WorldId, static (r, v) => r._worldId = v);

    private string? _worldId;

    public MemoriesVisitedWorld(string? worldId = null)
    {
        _worldId = worldId;
        UpdateMessageSize();
    }

    public string? WorldId { get => _worldId; set => Resize(ref _worldId, value); }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
