/*
 * Checks that the pins the console shows and the names saved under DebugPinStore.SAVE_KEY stay in
 * step. The pin tests boot a DebugToolsGame and make their changes inside the host's Invoke, then
 * read the console, the stored list or both. OptionPinned stores a name and ReloadPins shows the
 * stored names on the console, so a test that needs a visible pin calls them in that order. The
 * last test reads the console's information rows instead.
 */
using VantorsMatch.DebuggerTools;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Tests.DebuggerTools;

public class DebugPinManagerTests
{
    private const string OPTION = nameof(RootDebugOptions.AddLife);

    [Fact]
    public void AFirstStartStoresAnEmptyListAndPinningTwiceStoresTheNameOnce()
    {
        using var game = new DebugToolsGame();
        Assert.Equal("{\"pinnedOptions\":[]}", File.ReadAllText(Path.Combine(game.SaveFolder, "debug_pins.json")));
        var pins = game.Resolve<DebugPinManager>();

        game.Game.Host.Invoke(() =>
        {
            pins.OptionPinned(OPTION);
            pins.OptionPinned(OPTION);
        });

        Assert.Equal([OPTION], game.Resolve<IStorageService>().Load<DebugPinSaveData>(DebugPinStore.SAVE_KEY).PinnedOptions);
    }

    /// <summary>
    /// At 60 frames a second, 54 frames are 0.9 s and 66 are 1.1 s, just either side of the
    /// one-second hold.
    /// </summary>
    [Theory]
    [InlineData(54, false, true)]
    [InlineData(66, false, false)]
    [InlineData(66, true, true)]
    public void AHoldOfASecondOnAPinnedOptionRemovesItUnlessThePanelIsOpen(int frames, bool panelOpen, bool stillPinned)
    {
        using var game = new DebugToolsGame();
        var pins = game.Resolve<DebugPinManager>();
        game.Game.Host.Invoke(() =>
        {
            pins.OptionPinned(OPTION);
            pins.ReloadPins();
            if (panelOpen)
            {
                game.Console.ShowPanel();
            }
        });
        // The pin needs some frames to be laid out before its rectangle can be asked for.
        game.Game.RunFrames(3);
        Assert.True(game.Console.TryGetPinnedOptionRect(OPTION, out var rect));

        game.Hold(rect, frames);

        Assert.Equal(stillPinned, game.Console.IsPinned(OPTION));
        Assert.Equal(stillPinned, game.Resolve<IStorageService>().Load<DebugPinSaveData>(DebugPinStore.SAVE_KEY).PinnedOptions.Contains(OPTION));
    }

    [Fact]
    public void ClearingThePinsLeavesAnEmptyListNoPinAndAClosedConsole()
    {
        using var game = new DebugToolsGame();
        var page = game.Resolve<RootDebugOptions>();
        var pins = game.Resolve<DebugPinManager>();
        game.Game.Host.Invoke(() =>
        {
            pins.OptionPinned(OPTION);
            pins.ReloadPins();
            // Opened first, so the closed panel asserted below is the work of the clearing.
            game.Console.ShowPanel();
            page.ClearPinnedButtons();
        });

        Assert.Empty(game.Console.PinnedOptions);
        Assert.False(game.Console.IsPanelVisible);
        Assert.Empty(game.Resolve<IStorageService>().Load<DebugPinSaveData>(DebugPinStore.SAVE_KEY).PinnedOptions);
    }

    [Fact]
    public void ClosingThePanelPinsAgainWhatWasUnpinnedWithTheConsolesOwnControls()
    {
        using var game = new DebugToolsGame();
        var pins = game.Resolve<DebugPinManager>();
        game.Game.Host.Invoke(() =>
        {
            pins.OptionPinned(OPTION);
            game.Console.ShowPanel();
            // This takes the pin off the console but not out of the stored list, which is what
            // HidePanel can restore it from.
            game.Console.UnpinOption(OPTION);
            game.Console.HidePanel();
        });

        Assert.True(game.Console.IsPinned(OPTION));
    }

    [Fact]
    public void TheInformationRowsNameTheBuildTheDeviceAndTheirValues()
    {
        using var game = new DebugToolsGame();

        var rows = game.Console.InfoRows;

        Assert.Equal(
            ["Game/Environment", "Game/AWS", "Git/Branch", "Git/Commit", "Git/Committer", "Git/Message", "Quality/Quality Score",
                "Quality/Quality Level", "TLF/Device ID", "TLF/Source"],
            rows.Select(r => r.Category + "/" + r.Name));
        // The indexes rely on the row order asserted above: 0 is the environment, 3 the commit
        // with 10 hex digits, 8 the device ID with 64.
        Assert.Equal("DEV", rows[0].Value);
        Assert.Matches("^[0-9a-f]{10}$", rows[3].Value);
        Assert.Matches("^[0-9a-f]{64}$", rows[8].Value);
    }
}
