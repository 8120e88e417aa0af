using Host.Materials;
using Host.Objects;
using Host.RenderPasses;

namespace VantorsMatch.Hub.World.Subgrids;

/// <summary>Gives an object tree one material for a while and hands every renderer its own back afterwards.</summary>
public sealed class MaterialSwapper : Component
{
    private readonly Dictionary<Renderer, Material?> _gameObjectOriginalMaterials = new();
    private readonly List<Renderer> _renderers = new();

    /// <summary>Does nothing while a swap is active.</summary>
    public void SwapMaterialForGoAndChildren(Material material)
    {
        if (_gameObjectOriginalMaterials.Count > 0)
        {
            return;
        }
        _renderers.Clear();
        GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var renderer in _renderers)
        {
            _gameObjectOriginalMaterials[renderer] = renderer.SharedMaterial;
            renderer.SharedMaterial = material;
        }
    }

    public void ReturnToNormalShaders()
    {
        foreach (var (renderer, material) in _gameObjectOriginalMaterials)
        {
            renderer.SharedMaterial = material;
        }
        _gameObjectOriginalMaterials.Clear();
    }
}
