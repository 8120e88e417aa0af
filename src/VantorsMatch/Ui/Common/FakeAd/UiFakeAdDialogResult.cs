/*
 * Names the two endings a fake ad can report; Failed is zero and therefore the enum's default.
 */
namespace VantorsMatch.Ui.Common.FakeAd;

public enum UiFakeAdDialogResult
{
    Failed = 0,
    Success = 1,
}
