using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.World.Travel;

/// <summary>
/// Travels keep nothing of the worlds they leave: after ten travels between the forest and the city, managed memory
/// stays within a tenth of what it was after the first. Alone, so that no other test's garbage is counted.
/// </summary>
[Collection(AloneCollection.NAME)]
public sealed class TravelMemoryTests
{
    [Fact]
    public void TenTravelsLeaveManagedMemoryWithinATenthOfItsSizeAfterTheFirst()
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" }, new WorldData { WorldName = "city" });
        game.EnterHub();
        game.Travel("city");
        game.RunFrames(10);
        var afterFirst = Settled();

        for (var i = 0; i < 10; i++)
        {
            game.Travel(i % 2 == 0 ? "forest" : "city");
        }
        game.RunFrames(10);
        var afterTen = Settled();

        Assert.Equal("city", game.Container.Resolve<WorldProvider>().CurrentWorld?.Id);
        Assert.True(afterTen <= afterFirst * 1.1, "Managed memory grew from " + afterFirst + " to " + afterTen + " bytes");
    }

    private static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
