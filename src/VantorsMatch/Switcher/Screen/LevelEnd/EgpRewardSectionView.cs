using Host.Objects;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>The boosters part of the extra-moves offer and the plus sign between them and the moves.</summary>
public sealed class EgpRewardSectionView : Component
{
    public GameObject? SpecialsContainer { get; set; }

    public GameObject? PlusGameObject { get; set; }

    public void SetSpecialsContainerActive(bool active)
    {
        SpecialsContainer?.SetActive(active);
        PlusGameObject?.SetActive(active);
    }
}
