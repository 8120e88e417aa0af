/*
 * Keeps a grid of the cells that hold a view and batches the work that a change causes.
 * AddElement23View and RemoveElement23View write the grid, then MarkDirty switches the component
 * on; the next Update passes the grid to the views, plays at most one sound and switches the
 * component off until the next change. Init must come before the first view is added, since it
 * sizes the grid and empties the lists.
 */
using System.Numerics;
using Host.Objects;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The board's Element23 patch: which cells hold it, one recomputation of every view in the frame after a change, and
/// one spawn sound a frame for all the views made in it, at their mean position. Set up by the level's first Element23,
/// which prewarms a view and a splat for every cell, because the patch can spread over the whole board.
/// </summary>
public sealed class Element23ViewUpdater : Component
{
    private readonly List<Element23View> _element23Views = new();
    /// <summary>
    /// Positions of the views added since the last Update; their number picks the sound and their
    /// mean places it.
    /// </summary>
    private readonly List<Vector3> _newElement23ThisTickList = new();
    /// <summary>
    /// 1 where a view stands and 0 elsewhere, indexed [x, y]; Set ignores cells outside BoardSize.
    /// </summary>
    private int[,] _element23Map = new int[0, 0];
    private Vector4[,] _lightMap = new Vector4[0, 0];
    private ISwitcherAudioPlayer? _audioPlayer;

    public string SoundWhen1Spawned { get; set; } = "Audio_Switcher_Element23_Spawn1";

    public string SoundWhen3Spawned { get; set; } = "Audio_Switcher_Element23_Spawn3";

    public string SoundWhen6Spawned { get; set; } = "Audio_Switcher_Element23_Spawn6";

    public bool IsInitialized { get; private set; }

    public Point BoardSize { get; private set; }

    public bool Dirty { get; private set; }

    public int Refreshes { get; private set; }

    public IReadOnlyList<Element23View> Views => _element23Views;

    public void Construct(ISwitcherAudioPlayer audioPlayer) => Inject(audioPlayer);

    public void Inject(ISwitcherAudioPlayer audioPlayer) => _audioPlayer = audioPlayer;

    public void Init(Point size, TileViewPools? tileViewPools, Transform elementsContainer, EffectSpawner? effectSpawner)
    {
        BoardSize = size;
        _element23Map = new int[size.x, size.y];
        _lightMap = new Vector4[size.x, size.y];
        _element23Views.Clear();
        _newElement23ThisTickList.Clear();
        IsInitialized = true;
        tileViewPools?.PrewarmElement(TileViewType.Element23, size.x * size.y, elementsContainer);
        effectSpawner?.PrewarmEffect(EffectType.Element23Splat, size.x * size.y);
    }

    public Point GetBoardSize() => BoardSize;

    public void AddElement23View(Element23View view)
    {
        _element23Views.Add(view);
        Set(view.GetCoord(), 1);
        _newElement23ThisTickList.Add(view.Transform.Position);
        MarkDirty();
    }

    public void RemoveElement23View(Element23View view)
    {
        // The view's position stays in _newElement23ThisTickList, so one added and removed before
        // the same Update still counts towards the sound.
        Set(view.GetCoord(), 0);
        _element23Views.Remove(view);
        MarkDirty();
    }

    public bool IsElement23(int x, int y) => x >= 0 && y >= 0 && x < BoardSize.x && y < BoardSize.y && _element23Map[x, y] == 1;

    protected override void Update()
    {
        if (Dirty)
        {
            // The whole list is refreshed, not just the changed view, because a view's quarters
            // depend on the neighbouring cells.
            foreach (var view in _element23Views)
            {
                var c = view.GetCoord();
                view.SetState(_element23Map, c.x >= 0 && c.y >= 0 && c.x < BoardSize.x && c.y < BoardSize.y ? _lightMap[c.x, c.y] : Vector4.Zero);
            }
            Refreshes++;
            Dirty = false;
        }
        if (_newElement23ThisTickList.Count >= 1)
        {
            var sum = Vector3.Zero;
            foreach (var position in _newElement23ThisTickList)
            {
                sum += position;
            }
            var count = _newElement23ThisTickList.Count;
            // 1 or 2 new views take the first sound, 3 to 5 the second, 6 or more the third.
            var sound = count > 5 ? SoundWhen6Spawned : count > 2 ? SoundWhen3Spawned : SoundWhen1Spawned;
            if (!string.IsNullOrEmpty(sound))
            {
                _audioPlayer?.PlayAtPos(sound, sum / count);
            }
            _newElement23ThisTickList.Clear();
        }
        // Nothing is left to do until the next change, when MarkDirty sets Enabled again.
        Enabled = false;
    }

    private void MarkDirty()
    {
        Dirty = true;
        Enabled = true;
    }

    private void Set(Point c, int value)
    {
        if (c.x >= 0 && c.y >= 0 && c.x < BoardSize.x && c.y < BoardSize.y)
        {
            _element23Map[c.x, c.y] = value;
        }
    }
}
