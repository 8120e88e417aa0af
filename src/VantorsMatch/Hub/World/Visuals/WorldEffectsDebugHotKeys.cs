/*
 * Binds two debug keys to the hub's visual effects and keeps the state each needs between presses.
 * ToggleHighlight either stops the highlight it started or picks the nearest free plot to
 * LookPoint and starts one there. PlayUnlock makes the unlock effect on first use, keeps it for
 * later presses and hands the run to RunUnlock, which plays its stages in order over several
 * frames. Both read the camera and the hub at the moment of the press.
 */
using System.Numerics;
using Host.Container;
using Host.Input;
using Host.Objects;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.HotKeys;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Hub.World.Visuals.Unlock;

namespace VantorsMatch.Hub.World.Visuals;

/// <summary>
/// Debug keys of the world's look (they act only where the environment enables debugging features): <see
/// cref="HIGHLIGHT_KEY"/> makes the open plot nearest the middle of the view glow, or stops it; <see cref="UNLOCK_KEY"/> plays the world-unlock
/// effect of the world on show where the camera looks. No flow of the game plays either yet.
/// </summary>
public sealed class WorldEffectsDebugHotKeys : IStartable, IDisposable
{
    public const Key HIGHLIGHT_KEY = Key.H;
    public const Key UNLOCK_KEY = Key.U;
    public const string HIGHLIGHT_NAME = "Hub: highlight the open plot in view";
    public const string UNLOCK_NAME = "Hub: play the world-unlock effect";

    private readonly IHotKeyHandler _hotKeys;
    private readonly ISubgridService _subgrids;
    private readonly StageHandlerProvider _stages;
    private readonly WorldProvider _worldProvider;
    private readonly HubCameraService _camera;
    private readonly HubContent _content;
    private readonly ILogger _logger;
    private SubgridHighlightHandler? _highlight;
    private GameObjectTemplate? _unlockTemplate;
    private HomeUnlockingEffect? _unlock;
    /// <summary>
    /// The world whose decorations the present effect has loaded; null for a newly made effect.
    /// </summary>
    private string? _unlockDecorationsOf;
    /// <summary>
    /// True from the start of a run until its last stage ends or fails; presses in between are
    /// ignored.
    /// </summary>
    private bool _unlockPlaying;
    private bool _bound;

    public WorldEffectsDebugHotKeys(
        IHotKeyHandler hotKeys,
        ISubgridService subgrids,
        StageHandlerProvider stages,
        WorldProvider worldProvider,
        HubCameraService camera,
        HubContent content,
        ILoggerFactory loggerFactory)
    {
        _hotKeys = hotKeys;
        _subgrids = subgrids;
        _stages = stages;
        _worldProvider = worldProvider;
        _camera = camera;
        _content = content;
        _logger = loggerFactory.Create<WorldEffectsDebugHotKeys>();
    }

    /// <summary>The highlight on show, if any.</summary>
    public SubgridHighlightHandler? Highlight => _highlight;

    /// <summary>The unlock effect of the world on show, once played.</summary>
    public HomeUnlockingEffect? UnlockEffect => _unlock;

    public void Start()
    {
        _hotKeys.BindHotKey(ToggleHighlight, HIGHLIGHT_NAME, false, HIGHLIGHT_KEY);
        _hotKeys.BindHotKey(PlayUnlock, UNLOCK_NAME, false, UNLOCK_KEY);
        _bound = true;
    }

    public void Dispose()
    {
        // Unbinds only what Start has bound, so disposing before Start, or twice, does nothing.
        if (_bound)
        {
            _bound = false;
            _hotKeys.UnbindHotKey(HIGHLIGHT_KEY);
            _hotKeys.UnbindHotKey(UNLOCK_KEY);
        }
    }

    public void ToggleHighlight()
    {
        // A highlight whose object has been destroyed counts as none, so the same press goes on to
        // look for a new plot.
        if (_highlight != null && !_highlight.GameObject.IsDestroyed)
        {
            _highlight.StopHighlightEffect();
            _highlight.StopSubgridCellsEffect();
            _highlight.GameObject.SetActive(false);
            _highlight = null;
            return;
        }
        _highlight = null;
        var look = LookPoint();
        SubgridHighlightHandler? nearest = null;
        // Squared distances are enough for finding the nearest and spare a square root.
        var nearestDistance = float.MaxValue;
        foreach (var subgrid in _subgrids.GetActiveSubgrids())
        {
            // Inactive objects are searched too, because stopping a highlight switches its
            // handler's object off; otherwise that plot could not be picked again. Occupied plots
            // and those without a handler are passed over.
            if (subgrid.Occupied || subgrid.GetTransform().GameObject.GetComponentInChildren<SubgridHighlightHandler>(includeInactive: true) is not { } handler)
            {
                continue;
            }
            var distance = Vector3.DistanceSquared(subgrid.GetTransform().Position, look);
            // On equal distances the plot listed first wins.
            if (distance < nearestDistance)
            {
                nearest = handler;
                nearestDistance = distance;
            }
        }
        if (nearest == null)
        {
            _logger.Info("No open plot to highlight");
            return;
        }
        // The object is switched on and given its material before its effects are started.
        nearest.GameObject.SetActive(true);
        nearest.Initialize(_content.Materials.Environment);
        nearest.ShowPatternEffect(false);
        nearest.PlayHighlightEffect();
        nearest.PlaySubgridCellsEffect();
        _highlight = nearest;
    }

    public void PlayUnlock()
    {
        // The press has no effect while a run is under way, or when there is no stage or no
        // current world.
        if (_unlockPlaying || _stages.StageHandler is not { } stageHandler || _worldProvider.CurrentWorld is not { } world)
        {
            return;
        }
        if (_unlock == null || _unlock.GameObject.IsDestroyed)
        {
            // The template, with all its meshes, is built once and reused whenever a new effect
            // object is needed.
            _unlockTemplate ??= HomeUnlockingEffectBuilder.Build(_content);
            // The effect hangs under the stage handler and so is destroyed along with it, which is
            // why the test above looks at IsDestroyed as well as null.
            _unlock = GameObject.Instantiate(_unlockTemplate, stageHandler.Transform).GetComponent<HomeUnlockingEffect>()!;
            _unlockDecorationsOf = null;
        }
        // The key handler does not wait for the run; its exceptions go to the logger.
        RunUnlock(_unlock, world.Id).Forget(_logger.Exception);
    }

    private async Task RunUnlock(HomeUnlockingEffect effect, string worldName)
    {
        // Set before the first await, so a second press already finds it true.
        _unlockPlaying = true;
        try
        {
            effect.Transform.Position = LookPoint();
            effect.GameObject.SetActive(true);
            // Its start collects the rows and side effects.
            await HostTask.NextFrame(effect.DestroyCancellationToken);
            // The effect object is kept between runs, so decorations are loaded only when the
            // world differs from the one they were last loaded for.
            if (_unlockDecorationsOf != worldName)
            {
                effect.LoadDecorations(worldName);
                _unlockDecorationsOf = worldName;
            }
            var mapping = effect.GetMapping(worldName);
            // The blend's two colours must be in place before Play, since the plane may have kept
            // those of another world.
            effect.FullPlaneColorBlender?.SetColors(mapping.StartColor, mapping.EndColor);
            if (effect.Root != null)
            {
                // Puts the reused effect's root back at its resting height, the same as LIFT in
                // HomeUnlockingEffectBuilder.
                effect.Root.LocalPosition = new Vector3(0f, 0.6f, 0f);
            }
            await effect.Play(worldName);
            // The side spray and the disappearance run together, and the run counts as over only
            // when both are done.
            await HostTask.WhenAll(effect.PlaySidePfx(), effect.PlayDisappear());
        }
        finally
        {
            // Cleared on failure and cancellation too, for instance when the effect is destroyed
            // in mid-run; otherwise the key would stay dead.
            _unlockPlaying = false;
        }
    }

    // Where the middle of the screen meets the ground, or the world's origin when the camera looks away from it.
    private Vector3 LookPoint()
    {
        var camera = _camera.Camera;
        var ray = camera.ScreenPointToRay(new Vector2(camera.PixelWidth * 0.5f, camera.PixelHeight * 0.5f));
        // The ground is taken as the flat plane y = 0, whatever the height of the plots.
        return ray.TryIntersectPlane(Vector3.Zero, Vector3.UnitY, out var distance) ? ray.GetPoint(distance) : Vector3.Zero;
    }
}
