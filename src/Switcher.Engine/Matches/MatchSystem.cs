namespace Switcher.Engine.Matches;

/// <summary>Finds matches while the board asks for a match check, damages them and creates the specials of larger shapes.</summary>
public sealed class MatchSystem : BaseSystem
{
    public MatchSystem(Board board)
        : base(board)
    {
    }
}
