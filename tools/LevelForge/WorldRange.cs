namespace LevelForge;

/// <summary>One world of a progression and its inclusive range of level ordinals.</summary>
internal sealed record WorldRange(int Progression, int World, int FirstLevel, int LastLevel)
{
    public int Count => LastLevel - FirstLevel + 1;
}
