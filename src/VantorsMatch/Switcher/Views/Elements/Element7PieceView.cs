/*
 * Shows a piece as lit or unlit by keeping two objects in opposite active states, which Activate
 * switches directly and PlayActivate switches along with its clips.
 */
using Host.Animation;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>One piece of an Element7 holder: unlit until a hit lights it.</summary>
public sealed class Element7PieceView : Component
{
    public AnimationPlayer? Animator { get; set; }

    public string InactiveAnim { get; set; } = string.Empty;

    public string ActivateAnim { get; set; } = string.Empty;

    public GameObject? ActiveGameObject { get; set; }

    public GameObject? InactiveGameObject { get; set; }

    /// <summary>
    /// Read from the lit object itself, so no separate flag can drift from it; false when none is
    /// set.
    /// </summary>
    public bool IsActive => ActiveGameObject?.ActiveSelf ?? false;

    public void PlayActivate()
    {
        if (Animator != null && !string.IsNullOrEmpty(ActivateAnim))
        {
            Animator.PlayQueued(ActivateAnim, QueueMode.PlayNow);
            if (!string.IsNullOrEmpty(InactiveAnim))
            {
                Animator.PlayQueued(InactiveAnim);
            }
        }
        // Outside the animator check, so a piece without clips still lights.
        Activate(true);
    }

    public void Activate(bool active)
    {
        ActiveGameObject?.SetActive(active);
        InactiveGameObject?.SetActive(!active);
    }
}
