/*
 * Turns per-colour hit points into a panel of key caps and runs the timers that grey them out.
 * OnMultiColorDataSet gives each hit point a slot and files it under its colour in _pieces;
 * TakeDamage takes the first slot of the hit's colour from that list and starts its timer, and
 * Update later swaps the cap for its pressed look. The final hit is left to OnTileDestroyed, which
 * presses a remaining key and starts a two-step sequence that Update carries through to the base's
 * destruction.
 */
using Host.Animation;
using Host.Meshes;
using Host.Objects;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// A panel of keys, one per hit point, each of a colour: a hit of a colour presses the first key of that colour,
/// which then greys out; the last key is pressed by the destroy sequence. Each use lays its keys out afresh.
/// </summary>
public class Element22View : MultiColoredBaseTileView
{
    /// <summary>
    /// A running timer starts at 0 and grows, so a negative value can mark one that is stopped.
    /// </summary>
    private const float NONE = -1f;

    private readonly List<int>[] _pieces = NewLists();
    /// <summary>
    /// Colours that have hit points, in ascending index; only the first _colorOrderCount entries
    /// belong to the current layout.
    /// </summary>
    private readonly int[] _colorOrder = new int[TileLooks.COLORS];
    private float[] _keyTimers = [];
    private int _colorOrderCount;
    private float _panelTimer = NONE;
    /// <summary>
    /// 0 is no destruction, 1 waits out the key press, 2 waits out the destroy clip.
    /// </summary>
    private int _destroyStep;
    private float _destroyTimer;
    private int _lastKey = -1;

    /// <summary>The key caps' slots; each cap's mesh takes its colour.</summary>
    public List<MeshFilter> PieceTransforms { get; set; } = new();

    /// <summary>The pressed looks, one per slot, hidden until the key greys out.</summary>
    public List<MeshFilter> PressedPieceTransforms { get; set; } = new();

    /// <summary>One clip player per slot, for the key's press.</summary>
    public List<AnimationPlayer> AnimRoots { get; set; } = new();

    public IReadOnlyList<Mesh> ColorPrefabs { get; set; } = [];

    public IReadOnlyList<Mesh> PressedColorPrefabs { get; set; } = [];

    public AnimationClip? DamageAnimationClip { get; set; }

    public AnimationClip? DestroyAnimationClip { get; set; }

    public AnimationClip? IdleAnimationClip { get; set; }

    public AnimationClip? PieceDamageAnimationClip { get; set; }

    public AnimationPlayer? Animator { get; set; }

    /// <summary>The slots of the unpressed keys, by colour, first placed first.</summary>
    public IReadOnlyList<int> KeysOf(int color) => _pieces[color];

    /// <summary>Whether the slot's key has greyed out.</summary>
    public bool IsGreyed(int slot) => slot < PressedPieceTransforms.Count && PressedPieceTransforms[slot].GameObject.ActiveSelf;

    public int GetHpFromColors()
    {
        var sum = 0;
        foreach (var hp in HpPerColor)
        {
            sum += hp;
        }
        return sum;
    }

    public override void OnMultiColorDataSet()
    {
        if (_keyTimers.Length != PieceTransforms.Count)
        {
            _keyTimers = new float[PieceTransforms.Count];
        }
        for (var slot = 0; slot < PieceTransforms.Count; slot++)
        {
            PieceTransforms[slot].GameObject.SetActive(false);
            SetPressed(slot, false);
            _keyTimers[slot] = NONE;
        }
        foreach (var list in _pieces)
        {
            list.Clear();
        }
        _panelTimer = NONE;
        _destroyStep = 0;
        _colorOrderCount = 0;
        var next = 0;
        for (var color = 0; color < HpPerColor.Count; color++)
        {
            if (HpPerColor[color] <= 0)
            {
                continue;
            }
            _colorOrder[_colorOrderCount++] = color;
            // Slots are handed out in colour order: hit points of 2, 0, 1 put colour 0 in slots 0
            // and 1 and colour 2 in slot 2. Hit points beyond the number of slots get no key.
            for (var i = 0; i < HpPerColor[color] && next < PieceTransforms.Count; i++)
            {
                var slot = next++;
                if (color < ColorPrefabs.Count)
                {
                    PieceTransforms[slot].SharedMesh = ColorPrefabs[color];
                }
                if (slot < PressedPieceTransforms.Count && color < PressedColorPrefabs.Count)
                {
                    PressedPieceTransforms[slot].SharedMesh = PressedColorPrefabs[color];
                }
                PieceTransforms[slot].GameObject.SetActive(true);
                _pieces[color].Add(slot);
            }
        }
        Play(Animator, IdleAnimationClip);
    }

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        base.TakeDamage(hpBefore, hpAfter, color);
        // The sum is read after the base call; 0 means this was the last hit, whose key
        // OnTileDestroyed presses. A colour out of range or without an unpressed key also ends
        // here, before any clip or sound.
        if (GetHpFromColors() == 0 || color < 0 || color >= _pieces.Length || _pieces[color].Count == 0)
        {
            return;
        }
        var key = _pieces[color][0];
        _pieces[color].RemoveAt(0);
        Animator?.Stop();
        Play(Animator, DamageAnimationClip);
        _panelTimer = 0f;
        PressKey(key);
        var sounds = Settings.Element.DamageSounds;
        // Counts back from the end of the list, so the last sound goes with one hit point left:
        // with 4 sounds, 4 left gives index 0 and 1 left gives index 3. More hit points than
        // sounds give a negative index and no sound.
        var index = sounds.Count - GetHpFromColors();
        if (index >= 0 && index < sounds.Count)
        {
            PlaySoundAtPos(sounds[index]);
        }
    }

    public override void OnTileDestroyed(bool animate)
    {
        if (!animate)
        {
            base.OnTileDestroyed(false);
            return;
        }
        // With the panel timer stopped, Update can't start the idle clip in the middle of the
        // destroy sequence.
        _panelTimer = NONE;
        _lastKey = -1;
        // Takes the first key of the first colour that still has one; with none left, _lastKey
        // stays -1 and the sequence runs without a press.
        for (var i = 0; i < _colorOrderCount && _lastKey < 0; i++)
        {
            if (_pieces[_colorOrder[i]].Count > 0)
            {
                _lastKey = _pieces[_colorOrder[i]][0];
            }
        }
        if (_lastKey >= 0)
        {
            PressKey(_lastKey);
        }
        PlaySoundAtPos(Settings.Element.DestroySound);
        _destroyStep = 1;
        _destroyTimer = 0f;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_panelTimer != NONE)
        {
            _panelTimer += dt;
            if (_panelTimer >= Length(DamageAnimationClip))
            {
                _panelTimer = NONE;
                Play(Animator, IdleAnimationClip);
            }
        }
        for (var slot = 0; slot < _keyTimers.Length; slot++)
        {
            if (_keyTimers[slot] == NONE)
            {
                continue;
            }
            _keyTimers[slot] += dt;
            // A missing clip has length 0, so its key greys out on the next Update.
            if (_keyTimers[slot] >= Length(PieceDamageAnimationClip))
            {
                _keyTimers[slot] = NONE;
                SetPressed(slot, true);
            }
        }
        if (_destroyStep == 0)
        {
            return;
        }
        _destroyTimer += dt;
        // The timer restarts at 0 after this step, so the destroy clip is measured from its own
        // start and not from the key press.
        if (_destroyStep == 1 && _destroyTimer >= Settings.Element.KeyPressToDestroyAnimationDelay)
        {
            Animator?.Stop();
            Play(Animator, DestroyAnimationClip);
            _destroyStep = 2;
            _destroyTimer = 0f;
        }
        else if (_destroyStep == 2 && _destroyTimer >= Length(DestroyAnimationClip))
        {
            // Cleared before the base call so that later updates don't destroy the tile a second
            // time.
            _destroyStep = 0;
            base.OnTileDestroyed(true);
        }
    }

    protected override void OnReleased()
    {
        // Ends a sequence still running at release, so Update can't carry it on to the base's
        // destruction; the key timers are reset by the next OnMultiColorDataSet.
        _destroyStep = 0;
        _panelTimer = NONE;
    }

    private void PressKey(int slot)
    {
        if (slot < AnimRoots.Count)
        {
            Play(AnimRoots[slot], PieceDamageAnimationClip);
        }
        if (slot < _keyTimers.Length)
        {
            _keyTimers[slot] = 0f;
        }
    }

    /// <summary>
    /// Pressing hides the cap, but clearing the press does not show it again, since the layout
    /// shows only the caps it uses.
    /// </summary>
    private void SetPressed(int slot, bool pressed)
    {
        if (slot < PressedPieceTransforms.Count)
        {
            PressedPieceTransforms[slot].GameObject.SetActive(pressed);
        }
        if (slot < PieceTransforms.Count && pressed)
        {
            PieceTransforms[slot].GameObject.SetActive(false);
        }
    }

    private static float Length(AnimationClip? clip) => clip?.Length ?? 0f;

    private static void Play(AnimationPlayer? player, AnimationClip? clip)
    {
        if (player == null || clip == null)
        {
            return;
        }
        MultipleHpBlockerView.AddClipOnce(player, clip);
        player.Play(clip.Name);
    }

    private static List<int>[] NewLists()
    {
        var lists = new List<int>[TileLooks.COLORS];
        for (var i = 0; i < lists.Length; i++)
        {
            lists[i] = new List<int>(8);
        }
        return lists;
    }
}
