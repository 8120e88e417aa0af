namespace Host.Animation;

public enum QueueMode
{
    /// <summary>Starts once every other clip of its layer has finished.</summary>
    CompleteOthers = 0,

    /// <summary>Starts at once.</summary>
    PlayNow = 2,
}
