using System.Reflection;

namespace VantorsMatch.Tests;

/// <summary>
/// A class whose constructor takes more than a dozen services is doing more than one job: outside the composition
/// root it is split along its jobs, unless it is listed here with the reason it stays whole.
/// </summary>
public sealed class ConstructorWidthTests
{
    private const int MOST_PARAMETERS = 12;

    // By simple name: a type that moves between folders keeps its entry.
    private static readonly Dictionary<string, string> Exceptions = new(StringComparer.Ordinal)
    {
        ["AdEgpUsed2"] = "An analytics event: one parameter per field of the record the backend reads.",
        ["DevicePerformanceFrameTime3"] = "An analytics event: one parameter per field (its sixteen frame-time buckets among them).",
        ["LevelEnd4"] = "An analytics event: one parameter per field of the record the backend reads.",
        ["DesignData"] = "The loaded design data as one record: one parameter per kind of design asset.",
        ["RootDebugServices"] = "The debug console's root page context: one service per option on the page, which does the work.",
        ["HubDebugServices"] = "The debug console's hub page context: one service per option on the page, which does the work.",
        ["IapService"] = "The one gateway to the store: receipt checks, grants and their saving must stay in one place to pay each purchase once.",
        ["SwitcherRunner"] = "Owns the engine for a visit; its level preparation and its replay recording are yet to be split out.",
        ["UiSwitcherScreenPresenter"] = "The board's one way into the HUD; its top bar, mission counting and win celebration are yet to be split out.",
        ["StageNewLevelHandler"] = "The stage level-up sequence in its popup turns (bar, reward dialog, opening, next world), over the hub services each turn needs.",
        ["LinearBuildService"] = "The build mode's plots and cards; the card placement over the moving camera is yet to be split out.",
        ["UiTournamentDialogPresenter"] = "One dialog's flow: the running or finished panel, the leaderboard, start and claim.",
        ["UiSkyTrialsDialogPresenter"] = "One dialog's flow: the camera flight, the race's result on the platforms and the paid pot.",
        ["UiCollectionsDialogPresenter"] = "One dialog's flow: the intro, the ladder of tiers and the locked page.",
        ["UiCollectionsHubPresenter"] = "The hub's collections slider: its reveal, owed rewards and their payment in one popup turn.",
        ["MetaTutorial"] = "One tutorial's steps over the build mode's camera, card, counter and story.",
        ["OstrelsChallengeService"] = "One live event's rules, record and payment, kept together so that a run is paid once.",
        ["SkyTrialsService"] = "One live event's rules, record and simulated field, kept together so that a run is paid once.",
        ["UiEgpDialogPresenter"] = "One dialog's flow: the extra-moves offer for gold or an ad, the gold shop over it, the consequences.",
        ["UiGameSettingsDialogPresenter"] = "One dialog's flow: the settings card and the dialogs its buttons open.",
        ["UiGameSettingsSupportDialogPresenter"] = "One dialog's flow: the support card, the legal pages and the account's deletion.",
        ["UiOstrelsChallengePregameDialogPresenter"] = "One dialog's flow: the stage's level, the track, the boosters, play and claim.",
        ["UiDailyMissionsDialogPresenter"] = "One dialog's flow: the day change, the rows, the claim sequence and the chest.",
        ["WorldLoadingService"] = "One world put on screen: its template, stages and the pieces the player built, with their repair.",
    };

    private static IEnumerable<(Type Type, int Width)> WideConstructors() =>
        typeof(Program).Assembly.GetTypes()
            .Where(type => type.Namespace is { } ns && ns != "VantorsMatch.Root" && !ns.StartsWith("VantorsMatch.Root.", StringComparison.Ordinal))
            .SelectMany(type => type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(constructor => constructor.IsPublic || constructor.IsAssembly || constructor.IsFamilyOrAssembly)
                .Select(constructor => (Type: type, Width: constructor.GetParameters().Length)))
            .Where(entry => entry.Width > MOST_PARAMETERS);

    [Fact]
    public void NoConstructorOutsideTheCompositionRootTakesMoreThanADozenParametersUnlessListed()
    {
        var unlisted = WideConstructors().Where(entry => !Exceptions.ContainsKey(entry.Type.Name))
            .Select(entry => entry.Type.FullName + " (" + entry.Width + ")").Distinct().Order(StringComparer.Ordinal).ToList();
        Assert.True(unlisted.Count == 0, "Split along their jobs, or list with a reason: " + string.Join(", ", unlisted));
    }

    // An entry whose type was split or removed goes from the list, so the list stays the truth.
    [Fact]
    public void EveryListedExceptionIsStillWide()
    {
        var wide = WideConstructors().Select(entry => entry.Type.Name).ToHashSet(StringComparer.Ordinal);
        var stale = Exceptions.Keys.Where(name => !wide.Contains(name)).ToList();
        Assert.True(stale.Count == 0, "No longer wide: " + string.Join(", ", stale));
        Assert.All(Exceptions, entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value), entry.Key + " has no reason"));
    }
}
