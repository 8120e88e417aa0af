using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// Keeps a part of the UI that stands still for most of the time it is up (a dialog, a HUD's pill or button) as one
/// picture, shown as one quad, rather than its panels, texts and icons filled again every frame. While it moves (a way
/// in, a punch, a press) it is drawn as it is, and pictured again once it has been still for a few frames.
/// </summary>
public static class StillPicture
{
    /// <summary>Frames a part must stay as it is before it is pictured: a sixth of a second at the cap.</summary>
    public const int STILL_FRAMES = 10;

    public static void Keep(GameObject part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (part.GetComponent<CachedLayer>() == null)
        {
            part.AddComponent<CachedLayer>().StillFrames = STILL_FRAMES;
        }
    }
}
