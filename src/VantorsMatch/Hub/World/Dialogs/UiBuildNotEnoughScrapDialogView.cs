/*
 * Builds the dialog for a scrap price that cannot be paid from the shared message template, and
 * plays a sound group whenever the view is enabled. Construct hands over the player that OnEnable
 * uses.
 */
using Host.Objects;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Hub.World.Dialogs;

public sealed class UiBuildNotEnoughScrapDialogView : UiMessageDialogView
{
    private ISoundGroupPlayer? _sounds;

    /// <summary>Played each time the dialog shows; none when empty.</summary>
    public string NotEnoughScrapSound { get; set; } = BuildingSounds.NOT_ENOUGH_SCRAP;

    public static GameObjectTemplate CreateTemplate() =>
        CreateTemplate<UiBuildNotEnoughScrapDialogView>(nameof(UiBuildNotEnoughScrapDialog), new Texts(
            "Build_Mode_Insufficient_Funds_Header", "Build_Mode_Insufficient_Funds_Text", "Build_Mode_Insufficient_Funds_Play",
            Table: LocalizationTableType.LocalizedStrings));

    public void Construct(ISoundGroupPlayer sounds) => _sounds = sounds;

    /// <summary>
    /// A null or empty sound name skips the sound, and so does enabling the view before Construct
    /// has supplied a player.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (!string.IsNullOrEmpty(NotEnoughScrapSound))
        {
            _sounds?.PlaySoundGroup(NotEnoughScrapSound);
        }
    }
}
