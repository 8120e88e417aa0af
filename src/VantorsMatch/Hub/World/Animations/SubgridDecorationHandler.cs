using Host.Objects;

namespace VantorsMatch.Hub.World.Animations;

/// <summary>On a world's root: every plot's decorations, so that a world load hides them all before restoring the built plots.</summary>
public sealed class SubgridDecorationHandler : Component
{
    private DecorationReveal?[] _decorationReveals = [];

    public void SetDecorationReveals(DecorationReveal?[] reveals) => _decorationReveals = reveals ?? [];

    /// <summary>Hides every decoration; the first missing entry ends the walk with its error.</summary>
    public void HideAllDecorations()
    {
        foreach (var reveal in _decorationReveals)
        {
            if (reveal == null)
            {
                throw new NullReferenceException("DecorationReveal entry is null on '" + Name + "'");
            }
            reveal.SetVisible(false, float.PositiveInfinity);
        }
    }
}
