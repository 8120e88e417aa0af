using SharedModel.Json;
using Switcher.Engine.Hints;
using Switcher.Engine.Replays;
using Switcher.Engine.Tiles;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Replays;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Play.Replays;

/// <summary>
/// The whole game on the headless host plays a new player's first level, its intro pause put on by the load and sped
/// up by a press, its views asking for hints while it waits; the "replay.txt" it left replays through the engine alone
/// to the same end.
/// </summary>
public sealed class PlayedLevelReplayTests : IDisposable
{
    private const int MAX_MOVES = 60;

    private readonly LocalBackendFake _backend = new();
    private readonly TemporaryFolder _device = new();

    public void Dispose()
    {
        _backend.Dispose();
        _device.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_played_in_the_game_replays_headless_to_the_same_board_moves_and_result(bool speedUpIntro)
    {
        using var game = new LocalGame(_device.Path, _backend.BaseUri).Boot(GameStateId.Switcher);
        game.RunUntil(() => game.BoardScope is { IsBuilt: true } scope && scope.Container.Resolve<SwitcherRunner>().GameInitialized);
        var board = game.BoardScope!.Container;
        var engine = board.Resolve<SwitcherRunner>().Board;
        var presenter = board.Resolve<BoardPresenter>();
        if (speedUpIntro)
        {
            // A press during the intro ticks the engine on inside the press, outside the host's fixed steps.
            game.Invoke(presenter.OnIntroSpedUp);
        }
        game.RunUntil(() => board.Resolve<SwitcherStartup>().InputUnblocked);
        game.Invoke(board.Resolve<SwitcherTutorial>().CancelTutorial);

        for (var moves = 0; !PlayedLevelReplay.Ended(engine); moves++)
        {
            Assert.True(moves < MAX_MOVES, "The level did not end in " + MAX_MOVES + " moves");
            game.RunUntil(() => PlayedLevelReplay.Ended(engine) || PlayedLevelReplay.StillWithAMove(engine));
            if (PlayedLevelReplay.Ended(engine))
            {
                break;
            }
            // Still a while longer, as a player's look at the board is: the hint view asks for its hint meanwhile.
            game.RunFrames(90);
            Assert.True(engine.GetSystem<HintSystem>()!.GetHintMove(out var hint, out _));
            var left = engine.State.MovesLeft;
            game.Invoke(() => presenter.OnSwapInput(hint!.Coords.A, hint.Coords.B));
            game.RunUntil(() => PlayedLevelReplay.Ended(engine) || engine.State.MovesLeft < left);
        }
        var played = PlayedLevelReplay.Snapshot(engine);
        var ticks = PlayedLevelReplay.InputTick(engine);

        var replay = PlayedLevelReplay.Read(((PersistentStorageReplayWriter)board.Resolve<IReplayWriter>()).ReplayFilePath);
        Assert.Equal(engine.Config.BoardIntroPauseDelay, replay.IntroPause);
        Assert.Equal(played, PlayedLevelReplay.Replay(replay, board.Resolve<IArchetypeReader>(), game.Container.Resolve<JsonSerializerFactory>(), ticks));
    }
}
