/*
 * Carries a world's look and sound as plain strings, which nothing here parses or resolves.
 */
namespace SharedModel.Worlds;

/// <summary>The colours, asset keys and sound names that dress a world.</summary>
public interface IWorldVisualElements
{
    string PrimaryColor { get; }

    string SilhouetteColor { get; }

    string NarrativeGlowColor { get; }

    string IconReferenceKey { get; }

    /// <summary>
    /// This key and the flat icon key stand before the silhouette key here, while the
    /// WorldVisualElements constructor takes the silhouette key first.
    /// </summary>
    string SimplifiedIconReferenceKey { get; }

    string FlatIconReferenceKey { get; }

    string SilhouetteReferenceKey { get; }

    string WorldPlatformColorsReferenceKey { get; }

    string WorldLockedImageReferenceKey { get; }

    string WorldAudioName { get; }

    string WorldSelectedAudioName { get; }

    string WorldAmbienceEnterAudioName { get; }

    string WorldAmbienceExitAudioName { get; }

    string WorldAmbienceLoopAudioName { get; }
}
