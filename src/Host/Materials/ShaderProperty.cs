namespace Host.Materials;

/// <summary>Numbers for shader property names, so that per-frame code sets values without hashing strings.</summary>
public static class ShaderProperty
{
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = new();

    public static readonly int Color = ToId("_Color");
    public static readonly int MainTexture = ToId("_MainTex");

    /// <summary>The same number for the same name, for the whole process.</summary>
    public static int ToId(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Ids)
        {
            if (!Ids.TryGetValue(name, out var id))
            {
                id = Names.Count;
                Names.Add(name);
                Ids.Add(name, id);
            }
            return id;
        }
    }

    public static string NameOf(int id)
    {
        lock (Ids)
        {
            return id >= 0 && id < Names.Count ? Names[id] : string.Empty;
        }
    }
}
