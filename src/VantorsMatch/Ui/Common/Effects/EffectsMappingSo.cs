using System.Globalization;
using Host.Objects;
using VantorsMatch.Economy.Design;

namespace VantorsMatch.Ui.Common.Effects;

/// <summary>
/// Which template and pool each effect type has. The shipped mapping names its templates by key; the keys are
/// looked up among the templates drawn by code when the mapping is read.
/// </summary>
public sealed class EffectsMappingSo
{
    public List<EffectMapping> Effects { get; set; } = new();

    /// <summary>The first mapping of that type; none when the type has none.</summary>
    public EffectMapping? GetMapping(EffectType type)
    {
        foreach (var mapping in Effects)
        {
            if (mapping.Type == type)
            {
                return mapping;
            }
        }
        return null;
    }

    /// <summary>The shipped mapping; a broken file or a template key no one draws stops the start, naming the entry.</summary>
    public static EffectsMappingSo Load(string shippedDataPath, IReadOnlyDictionary<string, GameObjectTemplate> templates) =>
        Load(shippedDataPath, PresentationData.EFFECTS_FOLDER, PresentationData.EFFECTS_MAPPING, templates);

    /// <summary>A mapping of the same form in another file of the shipped data (a scene's own effects).</summary>
    public static EffectsMappingSo Load(string shippedDataPath, string folder, string fileName, IReadOnlyDictionary<string, GameObjectTemplate> templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        var file = PresentationData.Read<MappingFile>(shippedDataPath, folder, fileName);
        var name = Path.Combine(folder, fileName);
        var mapping = new EffectsMappingSo();
        for (var i = 0; i < file.Effects.Count; i++)
        {
            var entry = file.Effects[i];
            var at = "Effects[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            if (entry.PoolSize < 0)
            {
                throw new DesignDataException(name, at, "the pool size cannot be negative");
            }
            mapping.Effects.Add(new EffectMapping
            {
                Name = entry.Name,
                Type = entry.Type,
                ParticleSystem = Template(entry.ParticleSystem, templates, name, at),
                EffectObject = Template(entry.EffectObject, templates, name, at),
                PoolSize = entry.PoolSize,
            });
        }
        return mapping;
    }

    private static GameObjectTemplate? Template(string? key, IReadOnlyDictionary<string, GameObjectTemplate> templates, string file, string at)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }
        return templates.TryGetValue(key, out var template)
            ? template
            : throw new DesignDataException(file, at, "no effect template is drawn under the key \"" + key + "\"");
    }

    private sealed class MappingFile
    {
        public List<MappingEntry> Effects { get; set; } = new();
    }

    private sealed class MappingEntry
    {
        public string Name { get; set; } = string.Empty;

        public EffectType Type { get; set; }

        public string? ParticleSystem { get; set; }

        public string? EffectObject { get; set; }

        public int PoolSize { get; set; }
    }
}
