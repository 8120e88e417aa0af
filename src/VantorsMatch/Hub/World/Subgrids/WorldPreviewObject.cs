using System.Text;
using Host.Objects;

namespace VantorsMatch.Hub.World.Subgrids;

/// <summary>A content aid for previewing a world; a shipped world must not hold one, so making it fails at once.</summary>
public sealed class WorldPreviewObject : Component
{
    protected override void Awake() =>
        throw new InvalidOperationException("World preview object was found. Please destroy it! Path: '" + PathOf(Transform) + "'");

    /// <summary>"/" and the names from the root object down to this one, joined by "/".</summary>
    public static string PathOf(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var names = new List<string>();
        for (var t = transform; t != null; t = t.Parent)
        {
            names.Add(t.GameObject.Name);
        }
        names.Reverse();
        var path = new StringBuilder();
        foreach (var name in names)
        {
            path.Append('/').Append(name);
        }
        return path.ToString();
    }
}
