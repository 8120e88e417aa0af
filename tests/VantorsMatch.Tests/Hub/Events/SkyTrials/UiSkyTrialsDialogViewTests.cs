/*
 * Checks the race dialog's subtitle on a view placed from its own template with the shipped
 * strings. The count selects the wording, 1 giving "1 level" and 4 giving "4 levels", while the
 * losing text shows no count.
 */
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.Events.SkyTrials;

public sealed class UiSkyTrialsDialogViewTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    [Theory]
    [InlineData(SubtitleTextType.InProgress, 1, "1 level to go. Don't lose one!")]
    [InlineData(SubtitleTextType.InProgress, 4, "4 levels to go. Don't lose one!")]
    [InlineData(SubtitleTextType.PlayerLose, 0, "You fell! A lost level ends the race.")]
    public void The_subtitle_fits_the_state_and_one_level_left_reads_singular(SubtitleTextType type, int levels, string expected)
    {
        var view = _screen.Place<UiSkyTrialsDialogView>(UiSkyTrialsDialogView.CreateTemplate());
        view.Construct(ShippedStrings.Service());
        view.SetSubtitleText(type, levels);
        Assert.Equal(expected, view.SubtitleText!.Text);
        // A value outside the states leaves the text as it was.
        view.SetSubtitleText((SubtitleTextType)9, 2);
        Assert.Equal(expected, view.SubtitleText.Text);
    }
}
