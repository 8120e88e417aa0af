using Host.Tweening;

namespace VantorsMatch.Foundation.Animation;

public static class SafeTweenExtensions
{
    /// <summary>Kills the tween if there is one still running (completing it first when asked); otherwise does nothing.</summary>
    public static void SafeKill(this Tween? tween, bool complete = false)
    {
        if (tween is { IsActive: true })
        {
            tween.Kill(complete);
        }
    }
}
