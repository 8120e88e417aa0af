using Host.Objects;

namespace VantorsMatch.Switcher.Screen.CubeGenerator;

/// <summary>The piece templates of a generated cube; a missing one leaves that kind of piece out.</summary>
public sealed class VantorsParts
{
    public GameObjectTemplate? Corner { get; set; }

    public GameObjectTemplate? Edge { get; set; }

    /// <summary>The centre of a face (and every interior cell but the core).</summary>
    public GameObjectTemplate? Middle { get; set; }

    public GameObjectTemplate? Core { get; set; }
}
