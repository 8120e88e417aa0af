/*
 * Offers four board actions to the debug console, each a public method without parameters. An
 * action does its work first and then calls Done, which closes the panel and records the use.
 * Replays come from two sources, the live presenter or a log file on disk, and both reach the
 * clipboard through ReplayClipboardFormat.
 */
using System.ComponentModel;
using Host.Gui;
using Host.Loop;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Replays;

namespace VantorsMatch.DebuggerTools;

/// <summary>The console's page of the board: win or lose the level in play, copy its replay.</summary>
public sealed class SwitcherDebugOptions
{
    public const string REPLAY_LOG_FILE = "replay.txt";

    private readonly IBoardPresenter _presenter;
    private readonly IBoardCheats _cheats;
    private readonly DebugConsole _console;
    private readonly IBreadcrumbService _breadcrumbs;
    private readonly MainLoop _loop;

    public SwitcherDebugOptions(IBoardPresenter presenter, IBoardCheats cheats, DebugConsole console, IBreadcrumbService breadcrumbs, MainLoop loop)
    {
        _presenter = presenter;
        _cheats = cheats;
        _console = console;
        _breadcrumbs = breadcrumbs;
        _loop = loop;
    }

    [Category(DebuggerTitles.SWITCHER)]
    public void WinLevel()
    {
        _cheats.WinLevelCheat();
        Done(nameof(WinLevel));
    }

    [Category(DebuggerTitles.SWITCHER)]
    public void LoseLevel()
    {
        _cheats.LoseLevelCheat();
        Done(nameof(LoseLevel));
    }

    [Category(DebuggerTitles.REPLAY_DATA)]
    public void CopyReplayData()
    {
        // Without replay data the clipboard keeps its old content, yet the panel still closes and
        // the use is still recorded.
        if (_presenter.GetReplayData() is { } replay)
        {
            Clipboard.Of(_loop).Text = ReplayClipboardFormat.Write(replay);
        }
        Done(nameof(CopyReplayData));
    }

    [Category(DebuggerTitles.REPLAY_DATA)]
    public void CopyCrashlogReplayData()
    {
        var path = _loop.Application.PersistentDataPath + "/" + REPLAY_LOG_FILE;
        // The log's lines go to the disk off the main thread: those still on their way are written first.
        _loop.Files.Flush();
        // The file may not exist, and reading it then would throw; in that case the clipboard is
        // left untouched.
        if (File.Exists(path))
        {
            Clipboard.Of(_loop).Text = ReplayClipboardFormat.WriteText(ReplayTextFormat.WholeLines(File.ReadAllText(path)));
        }
        Done(nameof(CopyCrashlogReplayData));
    }

    /// <summary>
    /// Called last by each action, so one that throws leaves the panel open and no breadcrumb. The
    /// name comes from nameof, so renaming an action also changes its breadcrumb.
    /// </summary>
    private void Done(string member)
    {
        _console.HidePanel();
        _breadcrumbs.Used(member);
    }
}
