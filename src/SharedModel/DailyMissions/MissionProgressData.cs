using Newtonsoft.Json;

namespace SharedModel.DailyMissions;

/// <summary>
/// A mission's progress: what is locked in, and a buffer for the level being played that is locked in only
/// when the level is won. The buffer is never stored.
/// </summary>
public sealed class MissionProgressData
{
    private int _current;

    [JsonConstructor]
    public MissionProgressData(int max)
    {
        Max = max;
    }

    public int Max { get; }

    /// <summary>Never above <see cref="Max"/>.</summary>
    [JsonProperty]
    public int Current
    {
        get => _current;
        private set => _current = Math.Min(value, Max);
    }

    [JsonIgnore]
    public int BufferAmount { get; private set; }

    /// <summary>The progress the player last saw animated.</summary>
    [JsonProperty]
    public int LastSeenAmount { get; private set; }

    [JsonProperty]
    public bool IsClaimed { get; private set; }

    [JsonIgnore]
    public int CurrentWithBuffer => Current + BufferAmount;

    [JsonIgnore]
    public bool CurrentWithBufferCompletesMission => Current + BufferAmount >= Max;

    [JsonIgnore]
    public bool CurrentWithBufferBelowThreshold => Current + BufferAmount < Max;

    public void SetCurrent(int value) => Current = value;

    public void AddImmediateProgress(int amount) => Current += amount;

    public void AddProgress(int amount) => Current += amount;

    public void AddBufferedProgress(int amount) => BufferAmount += amount;

    public void LockInBuffer()
    {
        Current += BufferAmount;
        BufferAmount = 0;
    }

    public void ResetBuffer() => BufferAmount = 0;

    public void SetLastSeenAmount(int amount) => LastSeenAmount = amount;

    public void ClearProgress()
    {
        BufferAmount = 0;
        LastSeenAmount = 0;
        Current = 0;
    }

    public void Claim() => IsClaimed = true;
}
