namespace VantorsMatch.Analytics.Events;

/// <summary>The highest memory figures of one visit of a game state, in bytes.</summary>
public sealed record DevicePerformanceMemoryPeaks : GeneratedRecord
{
    public const string EventName = "device_performance_memory_peaks";
    public const string paramGameStateId = "game_state_id";
    public const string paramContext = "context";
    public const string paramPeakUsedMemory = "peak_used_memory";
    public const string paramPeakTotalMemory = "peak_total_memory";
    public const string paramPeakAllocatedMemory = "peak_allocated_memory";

    private static readonly RecordSchema<DevicePerformanceMemoryPeaks> Members = new RecordSchema<DevicePerformanceMemoryPeaks>()
        .Enum(paramGameStateId, static r => r.GameStateId, static (r, v) => r.GameStateId = v)
        .String(paramContext, static r => r.Context, static (r, v) => r.Context = v)
        .Float(paramPeakUsedMemory, static r => r.PeakUsedMemory, static (r, v) => r.PeakUsedMemory = v)
        .Float(paramPeakTotalMemory, static r => r.PeakTotalMemory, static (r, v) => r.PeakTotalMemory = v)
        .Float(paramPeakAllocatedMemory, static r => r.PeakAllocatedMemory, static (r, v) => r.PeakAllocatedMemory = v);

    public DevicePerformanceMemoryPeaks(
        GameStateId gameStateId,
        string context,
        float peakUsedMemory,
        float peakTotalMemory,
        float peakAllocatedMemory)
    {
        GameStateId = gameStateId;
        Context = Required(context, nameof(context));
        PeakUsedMemory = peakUsedMemory;
        PeakTotalMemory = peakTotalMemory;
        PeakAllocatedMemory = peakAllocatedMemory;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public DevicePerformanceMemoryPeaks()
    {
    }

    /// <summary>The game state being left.</summary>
    public GameStateId GameStateId { get; private set; }

    /// <summary>The world id in the hub, "progression-level" on the board, else empty.</summary>
    public string Context { get; private set; } = null!;

    public float PeakUsedMemory { get; private set; }

    public float PeakTotalMemory { get; private set; }

    public float PeakAllocatedMemory { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
