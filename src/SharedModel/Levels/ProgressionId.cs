namespace SharedModel.Levels;

/// <summary>The progression a level belongs to; challenge events take the ids 9000 to 9008.</summary>
public enum ProgressionId
{
    Editor = 0,
    Main = 1,
    ChallengeEvent = 9000,
    ChallengeEventMax = 9008,
}
