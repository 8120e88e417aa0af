using Host.Container;
using Host.Drawing;
using Host.Input;
using Host.Loop;

namespace VantorsMatch.Foundation.HotKeys;

/// <summary>In test builds, F3 shows and hides the frame-time readout (fps, ms and the worst frame of the last second).</summary>
public sealed class FrameTimeReadoutHotKey : IStartable
{
    public const Key KEY = Key.F3;
    public const string NAME = "Toggle the frame-time readout";

    private readonly IHotKeyHandler _hotKeys;
    private readonly MainLoop _loop;

    public FrameTimeReadoutHotKey(IHotKeyHandler hotKeys, MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(hotKeys);
        ArgumentNullException.ThrowIfNull(loop);
        _hotKeys = hotKeys;
        _loop = loop;
    }

    public void Start() => _hotKeys.BindHotKey(FrameTimeReadout.Of(_loop).Toggle, NAME, false, KEY);
}
