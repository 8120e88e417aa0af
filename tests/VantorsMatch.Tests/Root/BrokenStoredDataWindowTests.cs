/*
 * Seeds one temporary data folder with a whole group of damage cases, then starts the windowed
 * game over it and runs frames until the state is the hub or the board. Sharing a folder keeps the
 * number of slow window starts down to one per group. A separate plain test compares the groups
 * with the full list of cases, so none is left out of the window runs.
 */
using Host.Drawing;
using Host.Loop;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// The game as it ships, in its window, started over each class of broken data folder: it gets past the boot (to the
/// board for a new player, to the hub for any other) every time.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class BrokenStoredDataWindowTests
{
    private const int MAX_FRAMES = 1500;

    public static TheoryData<int> Groups => new(Enumerable.Range(0, BrokenDataFolders.GROUPS.Length));

    /// <summary>
    /// Both sides are sorted, so grouping does not matter, but a case that is missing or listed
    /// twice makes the sequences differ.
    /// </summary>
    [Fact]
    public void TheGroupsHoldEveryCaseOnce() =>
        Assert.Equal(BrokenDataFolders.AllNames.Order(StringComparer.Ordinal), BrokenDataFolders.GROUPS.SelectMany(group => group).Order(StringComparer.Ordinal));

    [WindowTheory]
    [MemberData(nameof(Groups))]
    public void TheGameInItsWindowGetsPastTheBootWhateverItsDataFolderHolds(int group)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-broken-" + Guid.NewGuid().ToString("N"));
        foreach (var name in BrokenDataFolders.GROUPS[group])
        {
            BrokenDataFolders.Seed(name, dataPath);
        }
        var damage = string.Join(", ", BrokenDataFolders.GROUPS[group]);
        RootLifetimeScope? root = null;
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960 });
        try
        {
            WindowPresentation.Attach(host.Loop);
            GameScenes.Register(host.Scenes, scope => root = scope);
            host.Open();
            host.Scenes.LoadSceneAsync(GameScenes.BOOT);
            var answering = false;
            var frames = 0;
            // The state is checked before each frame, so reaching it during the 1500th frame still
            // leaves frames at 1500 and fails the assertion below.
            for (; frames < MAX_FRAMES && !(root is { IsBuilt: true } && root.Container.Resolve<IGameStateService>().CurrentGameStateId is GameStateId.Hub or GameStateId.Switcher); frames++)
            {
                // The UI service can be resolved only once the container is built, and the flag
                // keeps the answering from being set up again on later frames.
                if (!answering && root is { IsBuilt: true })
                {
                    BootDialogAnswers.AnswerEvery(root.Container.Resolve<UiService>());
                    answering = true;
                }
                Assert.True(host.RunFrame(), "The window closed.");
            }

            Assert.True(frames < MAX_FRAMES, damage + ": the game did not get past the boot within " + MAX_FRAMES + " frames.");
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }
    }
}
