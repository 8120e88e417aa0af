using System.Numerics;
using Host.Audio;
using Host.Objects;
using SharedModel.Grid;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>
/// The board's sound player. Requests made inside an engine tick are only queued; each frame the player plays the
/// queue in order, 2D or at a place remapped across the board by the group's <see cref="SwitcherAudioGroup"/>
/// settings (a stereo spread from the centre outward and, for some groups, a pitch that rises toward the top).
/// </summary>
public sealed class SwitcherAudioPlayer : Component, ISwitcherAudioPlayer
{
    private const float SPREAD = 10f;

    private readonly Queue<QueuedAudio> _queue = new();
    private readonly Dictionary<string, SwitcherAudioGroup> _switcherAudioGroups = new(StringComparer.Ordinal);
    private readonly List<DynamicSoundGroups> _found = new();
    private IViewPositionConverter? _viewPositionConverter;
    private AudioSystem? _audio;
    private Vector3 _boardSize;

    public void Construct(IViewPositionConverter viewPositionConverter) => _viewPositionConverter = viewPositionConverter;

    /// <summary>The board's extent in view units (x from the left edge, y from the bottom edge).</summary>
    public Vector3 BoardSize => _boardSize;

    public Point BoardSizeCoords { get; private set; }

    /// <summary>How many requests wait for the next frame.</summary>
    public int QueuedCount => _queue.Count;

    /// <summary>The placement settings of a group name (or one of its variations' names) found by the last rescan.</summary>
    public bool TryGetGroupSettings(string name, out SwitcherAudioGroup settings) => _switcherAudioGroups.TryGetValue(name, out settings!);

    public void Initialize()
    {
        _switcherAudioGroups.Clear();
        foreach (var scene in GameObject.Scene.Manager.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                _found.Clear();
                root.GetComponentsInChildren(_found);
                foreach (var groups in _found)
                {
                    Add(groups);
                }
            }
        }
        _found.Clear();
    }

    public void InitBoard(Point size)
    {
        BoardSizeCoords = size;
        var corner = Converter.CoordToViewPos(new Point(size.x, 0));
        _boardSize = new Vector3(corner.X - 0.5f, corner.Y + 0.5f, corner.Z);
    }

    public void Play(string name) => _queue.Enqueue(new QueuedAudio(name, Vector3.Zero, null, false, null, false));

    public void PlayAtPos(string name, Vector3 position) => _queue.Enqueue(new QueuedAudio(name, position, null, true, null, false));

    public void PlayVariationAtPos(string name, Vector3 position, string variationName) =>
        _queue.Enqueue(new QueuedAudio(name, position, variationName, true, null, false));

    public SwitcherAudioHandle PlaySoundAtPositionWithHandle(string name, Vector3 position, string? variationName)
    {
        var handle = new SwitcherAudioHandle();
        _queue.Enqueue(new QueuedAudio(name, position, variationName, true, handle, true));
        return handle;
    }

    /// <summary>
    /// Where a sound of the group plays: unknown groups sound from the board's middle; others spread by their curves.
    /// The pitch offset is 0 when the group has none.
    /// </summary>
    public static Vector3 Remap(Vector3 position, SwitcherAudioGroup? group, Vector3 boardSize, out float pitchOffset)
    {
        pitchOffset = 0f;
        var halfWidth = boardSize.X * 0.5f;
        if (group == null)
        {
            return new Vector3(halfWidth, boardSize.Y * 0.5f, 0f);
        }
        var u = position.X - halfWidth;
        // Before the board is known its extent is zero: the curves are read at the centre rather than at infinity.
        var across = halfWidth > 0f ? MathF.Abs(u) / halfWidth : 0f;
        var up = boardSize.Y > 0f ? MathF.Abs(position.Y) / boardSize.Y : 0f;
        var x = halfWidth + Sign(u) * group.DistanceX.Evaluate(across) * group.DistanceXMultiplier * SPREAD;
        var y = Sign(position.Y) * group.DistanceY.Evaluate(up) * group.DistanceYMultiplier * SPREAD;
        if (group.PitchChangeAtBottom != 0f || group.PitchChangeAtTop != 0f)
        {
            var t = boardSize.Y > 0f ? position.Y / boardSize.Y : 0f;
            pitchOffset = t * group.PitchChangeAtTop + (1f - t) * group.PitchChangeAtBottom;
        }
        return new Vector3(x, y, position.Z);
    }

    protected override void Update()
    {
        while (_queue.TryDequeue(out var request))
        {
            if (request.UseHandle)
            {
                PlayWithHandle(request);
            }
            else if (request.UsePos)
            {
                var position = RemapFor(request.Name, request.Pos, out var pitch);
                var voice = Audio.Play(request.Name, SoundPlayOptions.Default with { Position = position, Variation = request.VariationName });
                Glide(voice, pitch);
            }
            else
            {
                Audio.Play(request.Name);
            }
        }
    }

    private AudioSystem Audio => _audio ??= AudioSystem.Of(Loop);

    private IViewPositionConverter Converter => _viewPositionConverter
        ?? throw new InvalidOperationException("The board sound player was not given its position converter.");

    private void PlayWithHandle(QueuedAudio request)
    {
        var anchor = GameObject.CreateChild(request.Name);
        anchor.Transform.Position = RemapFor(request.Name, request.Pos, out var pitch);
        var handle = request.Handle!;
        handle.TransformHandle = anchor.Transform;
        var voice = Audio.Play(request.Name, SoundPlayOptions.Default with { Follow = anchor.Transform, Variation = request.VariationName });
        if (!voice.IsValid)
        {
            // Nothing plays, so nothing will end: the anchor goes now.
            anchor.Destroy();
            handle.TransformHandle = null;
            return;
        }
        voice.OnFinished(handle.OnFinished);
        Glide(voice, pitch);
    }

    private Vector3 RemapFor(string name, Vector3 position, out float pitch) =>
        Remap(position, _switcherAudioGroups.GetValueOrDefault(name), _boardSize, out pitch);

    private static void Glide(VoiceHandle voice, float pitch)
    {
        if (pitch != 0f && voice.IsValid)
        {
            voice.GlidePitchBy(pitch, 0f);
        }
    }

    private void Add(DynamicSoundGroups groups)
    {
        if (groups.GetComponent<SwitcherAudioGroup>() is not { } settings || !_switcherAudioGroups.TryAdd(groups.GameObject.Name, settings))
        {
            return;
        }
        foreach (var group in groups.Added)
        {
            foreach (var variation in group.Variations)
            {
                _switcherAudioGroups.TryAdd(variation.Name, settings);
            }
        }
    }

    private static float Sign(float value) => value >= 0f ? 1f : -1f;
}
