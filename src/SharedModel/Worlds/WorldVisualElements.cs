/*
 * Stores the strings that dress a world, each passed through Required so that construction stops
 * at the first null. Only null is refused: an empty or malformed colour, key or name is stored as
 * it is. The constructor's parameters all have the same type, so the compiler cannot notice two
 * swapped arguments; callers must follow the parameter order or name the arguments.
 */
namespace SharedModel.Worlds;

public readonly struct WorldVisualElements : IWorldVisualElements
{
    // The silhouette key comes directly after the icon key here, as the design data list them.
    public WorldVisualElements(
        string primaryColor,
        string silhouetteColor,
        string narrativeGlowColor,
        string iconReferenceKey,
        string silhouetteReferenceKey,
        string simplifiedIconReferenceKey,
        string flatIconReferenceKey,
        string worldPlatformColorsReferenceKey,
        string worldLockedImageReferenceKey,
        string worldAudioName,
        string worldSelectedAudioName,
        string worldAmbienceEnterAudioName,
        string worldAmbienceExitAudioName,
        string worldAmbienceLoopAudioName)
    {
        // Passing nameof of the parameter makes the exception name the argument that was null; a
        // null primaryColor is reported as "primaryColor".
        PrimaryColor = Required(primaryColor, nameof(primaryColor));
        SilhouetteColor = Required(silhouetteColor, nameof(silhouetteColor));
        NarrativeGlowColor = Required(narrativeGlowColor, nameof(narrativeGlowColor));
        IconReferenceKey = Required(iconReferenceKey, nameof(iconReferenceKey));
        // Assigned in parameter order, which differs from the property order below: the silhouette
        // key is the fifth argument, but its property comes after the simplified and flat icon
        // keys.
        SilhouetteReferenceKey = Required(silhouetteReferenceKey, nameof(silhouetteReferenceKey));
        SimplifiedIconReferenceKey = Required(simplifiedIconReferenceKey, nameof(simplifiedIconReferenceKey));
        FlatIconReferenceKey = Required(flatIconReferenceKey, nameof(flatIconReferenceKey));
        WorldPlatformColorsReferenceKey = Required(worldPlatformColorsReferenceKey, nameof(worldPlatformColorsReferenceKey));
        WorldLockedImageReferenceKey = Required(worldLockedImageReferenceKey, nameof(worldLockedImageReferenceKey));
        WorldAudioName = Required(worldAudioName, nameof(worldAudioName));
        WorldSelectedAudioName = Required(worldSelectedAudioName, nameof(worldSelectedAudioName));
        WorldAmbienceEnterAudioName = Required(worldAmbienceEnterAudioName, nameof(worldAmbienceEnterAudioName));
        WorldAmbienceExitAudioName = Required(worldAmbienceExitAudioName, nameof(worldAmbienceExitAudioName));
        WorldAmbienceLoopAudioName = Required(worldAmbienceLoopAudioName, nameof(worldAmbienceLoopAudioName));
    }

    public string PrimaryColor { get; }

    public string SilhouetteColor { get; }

    public string NarrativeGlowColor { get; }

    public string IconReferenceKey { get; }

    public string SimplifiedIconReferenceKey { get; }

    public string FlatIconReferenceKey { get; }

    public string SilhouetteReferenceKey { get; }

    public string WorldPlatformColorsReferenceKey { get; }

    public string WorldLockedImageReferenceKey { get; }

    public string WorldAudioName { get; }

    public string WorldSelectedAudioName { get; }

    public string WorldAmbienceEnterAudioName { get; }

    public string WorldAmbienceExitAudioName { get; }

    public string WorldAmbienceLoopAudioName { get; }

    /// <summary>
    /// Checks and returns in one expression, so each assignment above stays a single line. It is
    /// static because a struct's constructor calls it while the fields are still being filled.
    /// </summary>
    private static string Required(string value, string name) => value ?? throw new ArgumentNullException(name);
}
