/*
 * Measures a real window's frame in three states chosen by Panel: no debug console, a closed one
 * and an open one. Setup opens the window, adds the console if asked, and warms up before Frame is
 * timed, so the difference from "None" is the console's cost. BenchPage supplies the options the
 * console shows. The window is null without a display, and Setup, Frame and Cleanup each allow for
 * that.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using BenchmarkDotNet.Attributes;
using Host.Gui;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// Frames of a 540 x 960 window (llvmpipe under Xvfb) with the debug console: absent (the baseline), closed (its
/// trigger and a pin bar of three options) and open (a panel of six categories and 41 options, as big as the root
/// page). The open panel must cost under 2 ms a frame over the baseline; closed, a frame allocates nothing. Without a
/// display the benchmarks say so and measure nothing.
/// </summary>
[MemoryDiagnoser]
public class DebugConsoleWindowBenchmarks
{
    /// <summary>
    /// Stays null when there is no display; Setup then returns early and Frame gives false.
    /// </summary>
    private BenchWindow? _window;

    /// <summary>
    /// AddConsole and Setup compare these strings literally, so a renamed value must be changed
    /// there too.
    /// </summary>
    [Params("None", "Closed", "Open")]
    public string Panel { get; set; } = "None";

    [GlobalSetup]
    public void Setup()
    {
        // Open leaves the frame rate uncapped, so a frame's time is the work done and not a wait
        // for the next one.
        _window = BenchWindow.Open(nameof(DebugConsoleWindowBenchmarks), BenchWindow.WIDTH, BenchWindow.HEIGHT);
        if (_window == null)
        {
            return;
        }
        // The baseline skips even DebugConsole.Of, so no console is requested for its loop.
        if (Panel != "None")
        {
            AddConsole(DebugConsole.Of(_window.Host.Loop));
        }
        // Warming comes after the console is set up, so the caches and buffers its drawing needs
        // fill here and not in the measured frames.
        _window.Host.RunFrames(BenchWindow.WARM_FRAMES);
        if (Environment.GetEnvironmentVariable("DEBUG_BENCH_PROBE") == "1")
        {
            // The main thread's CPU time, which a busy machine moves less than the wall clock.
            Console.Error.WriteLine($"PROBE {Panel}: {ThreadTime.PerFrame(_window.Host.RunFrame, 1000):F2} ms of main-thread CPU a frame");
        }
    }

    private void AddConsole(DebugConsole console)
    {
        console.AddOptionContainer(new BenchPage());
        console.AddInfo("Game", "Environment", "DEV");
        // Options are pinned by member name; nameof keeps these three in step with BenchPage when
        // a member is renamed.
        console.PinOption(nameof(BenchPage.Action00));
        console.PinOption(nameof(BenchPage.Action01));
        console.PinOption(nameof(BenchPage.Level));
        console.SetTriggerEnabled(true);
        console.Initialize();
        // "Closed" stops after Initialize, leaving just the trigger and the pinned options.
        if (Panel == "Open")
        {
            console.ShowPanel();
        }
    }

    /// <summary>
    /// Closing also deletes the window's data folder, because Open passes no path and the window
    /// then owns a temporary one.
    /// </summary>
    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame() => _window?.Host.RunFrame() ?? false;

    /// <summary>
    /// The 41 options are 5 properties and 36 actions. Groups 0 to 4 hold one property and six
    /// actions each, Group5 six actions only: 5 × 7 + 6 = 41. Adding or removing a member changes
    /// the panel's size and so the measured figure.
    /// </summary>
    private sealed class BenchPage
    {
        [Category("Group0")]
        [Range(0, 10)]
        public int Level { get; set; }

        [Category("Group1")]
        public int Currency { get; set; }

        /// <summary>
        /// Starts true while Fast starts false, so the page has a bool in each state.
        /// </summary>
        [Category("Group2")]
        public bool Reload { get; set; } = true;

        [Category("Group3")]
        public int Days { get; set; }

        [Category("Group4")]
        public bool Fast { get; set; }

        /// <summary>
        /// The actions have empty bodies because they only need to exist as entries on the page;
        /// the benchmark invokes none of them.
        /// </summary>
        [Category("Group0")]
        public void Action00()
        {
        }

        [Category("Group1")]
        public void Action01()
        {
        }

        [Category("Group2")]
        public void Action02()
        {
        }

        [Category("Group3")]
        public void Action03()
        {
        }

        [Category("Group4")]
        public void Action04()
        {
        }

        [Category("Group5")]
        public void Action05()
        {
        }

        /// <summary>
        /// An action's group is its number modulo 6, so Action06 returns to Group0.
        /// </summary>
        [Category("Group0")]
        public void Action06()
        {
        }

        [Category("Group1")]
        public void Action07()
        {
        }

        [Category("Group2")]
        public void Action08()
        {
        }

        [Category("Group3")]
        public void Action09()
        {
        }

        [Category("Group4")]
        public void Action10()
        {
        }

        [Category("Group5")]
        public void Action11()
        {
        }

        [Category("Group0")]
        public void Action12()
        {
        }

        [Category("Group1")]
        public void Action13()
        {
        }

        [Category("Group2")]
        public void Action14()
        {
        }

        [Category("Group3")]
        public void Action15()
        {
        }

        [Category("Group4")]
        public void Action16()
        {
        }

        [Category("Group5")]
        public void Action17()
        {
        }

        [Category("Group0")]
        public void Action18()
        {
        }

        [Category("Group1")]
        public void Action19()
        {
        }

        [Category("Group2")]
        public void Action20()
        {
        }

        [Category("Group3")]
        public void Action21()
        {
        }

        [Category("Group4")]
        public void Action22()
        {
        }

        [Category("Group5")]
        public void Action23()
        {
        }

        [Category("Group0")]
        public void Action24()
        {
        }

        [Category("Group1")]
        public void Action25()
        {
        }

        [Category("Group2")]
        public void Action26()
        {
        }

        [Category("Group3")]
        public void Action27()
        {
        }

        [Category("Group4")]
        public void Action28()
        {
        }

        [Category("Group5")]
        public void Action29()
        {
        }

        [Category("Group0")]
        public void Action30()
        {
        }

        [Category("Group1")]
        public void Action31()
        {
        }

        [Category("Group2")]
        public void Action32()
        {
        }

        [Category("Group3")]
        public void Action33()
        {
        }

        [Category("Group4")]
        public void Action34()
        {
        }

        /// <summary>
        /// 35 modulo 6 is 5, so this action completes the sixth round and keeps the groups' action
        /// counts equal.
        /// </summary>
        [Category("Group5")]
        public void Action35()
        {
        }
    }
}
