using Host.Materials;

namespace VantorsMatch.Switcher.Views.Art;

/// <summary>
/// The glossy materials one board draws its cubes and tiles with, gathered as the board's objects are made, so that
/// the specials' shockwave can bend every one of them at once.
/// </summary>
public sealed class BoardMaterials
{
    private readonly List<Material> _shockwaved = new();

    public IReadOnlyList<Material> Shockwaved => _shockwaved;

    public void Add(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (!_shockwaved.Contains(material))
        {
            _shockwaved.Add(material);
        }
    }
}
