/*
 * Shows and hides a plot's highlight and drives its timed particle bursts. Initialize must run
 * before the play and stop methods, because it builds the two effect players they look up by type;
 * until then a lookup logs an error and nothing plays. Construct supplies the delays and the
 * random source that are handed to a player on each play. Each player runs its own asynchronous
 * loop, which ends when its cancellation token is cancelled, either by a stop or by this
 * component's destruction.
 */
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Particles;
using Host.Tasks;
using SharedModel.Randomness;
using VantorsMatch.Hub.World.Settings;

namespace VantorsMatch.Hub.World.Subgrids;

/// <summary>
/// A plot's glow: a flat mesh in the world's environment material, an optional pattern effect shown in its place, and
/// two groups of particle effects (the highlight's and the grid cells') that each burst again on a timer while played.
/// </summary>
public sealed class SubgridHighlightHandler : Component
{
    private readonly List<ParticleEffectsPlayer> _effectsPlayers = new();
    /// <summary>
    /// These default settings stand until Construct replaces them, so playing reads a delay without
    /// a null check.
    /// </summary>
    private HomeWorldBuildingEffects _buildingEffects = new();
    /// <summary>
    /// May stay null: a player then takes a fixed start delay instead of a random one.
    /// </summary>
    private IRandomProvider? _random;

    public enum ParticleEffectsPlayerType
    {
        HighlightEffect = 0,
        GridCellEffect = 1,
    }

    public MeshRenderer? Mesh { get; set; }

    public ParticleSystem? PatternEffect { get; set; }

    public List<ParticleSystem> Effects { get; set; } = new();

    public List<ParticleSystem> SubgridCellsEffect { get; set; } = new();

    public IReadOnlyList<ParticleEffectsPlayer> EffectsPlayers => _effectsPlayers;

    public void Construct(HomeWorldBuildingEffects buildingEffects, IRandomProvider random)
    {
        _buildingEffects = buildingEffects;
        _random = random;
    }

    public void Initialize(Material material)
    {
        SetWorldEnvironmentMaterial(material);
        _effectsPlayers.Clear();
        // The spread copies the list, so effects added to Effects or SubgridCellsEffect later
        // reach a player only through another Initialize.
        _effectsPlayers.Add(new ParticleEffectsPlayer(ParticleEffectsPlayerType.HighlightEffect, [.. Effects]));
        _effectsPlayers.Add(new ParticleEffectsPlayer(ParticleEffectsPlayerType.GridCellEffect, [.. SubgridCellsEffect]));
    }

    public void SetWorldEnvironmentMaterial(Material material)
    {
        if (Mesh != null)
        {
            Mesh.SharedMaterial = material;
        }
    }

    public void ShowPatternEffect(bool enable)
    {
        // The mesh takes the opposite state of the pattern, so the two are not shown together.
        Mesh?.GameObject.SetActive(!enable);
        if (PatternEffect == null)
        {
            return;
        }
        if (enable)
        {
            PatternEffect.Play();
        }
        else
        {
            PatternEffect.Stop();
        }
    }

    public void PlayHighlightEffect()
    {
        if (TryGetEffectsPlayer(ParticleEffectsPlayerType.HighlightEffect, out var player))
        {
            // The start delay is drawn afresh on each play, so plots that are lit at the same
            // moment need not burst in step.
            player.Play(true, _buildingEffects.HighlightPfxReplayDelay, _buildingEffects.HighlightPfxStartMaxDelay, _random);
        }
    }

    public void StopHighlightEffect()
    {
        if (TryGetEffectsPlayer(ParticleEffectsPlayerType.HighlightEffect, out var player))
        {
            player.Stop();
        }
    }

    public void PlaySubgridCellsEffect()
    {
        if (TryGetEffectsPlayer(ParticleEffectsPlayerType.GridCellEffect, out var player))
        {
            // A maximum start delay of 0 makes the grid cells burst at once; the replay delay is
            // the same setting the highlight uses.
            player.Play(true, _buildingEffects.HighlightPfxReplayDelay, 0f, _random);
        }
    }

    public void StopSubgridCellsEffect()
    {
        if (TryGetEffectsPlayer(ParticleEffectsPlayerType.GridCellEffect, out var player))
        {
            player.Stop();
        }
    }

    /// <summary>Destroys the whole highlight object, not only this component.</summary>
    public new void Destroy() => GameObject.Destroy();

    /// <summary>
    /// Ends the pending waits so that no loop wakes later and plays effects of a destroyed object.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var player in _effectsPlayers)
        {
            player.Cancel();
        }
    }

    private bool TryGetEffectsPlayer(ParticleEffectsPlayerType type, out ParticleEffectsPlayer player)
    {
        foreach (var candidate in _effectsPlayers)
        {
            if (candidate.PlayerType == type)
            {
                player = candidate;
                return true;
            }
        }
        Log.Error("Effects player of type " + type + " could not be found!");
        // The null is hidden from the compiler here, so a caller may use the player only when the
        // result is true.
        player = null!;
        return false;
    }

    /// <summary>One group of effects that bursts together, once or again and again, until stopped.</summary>
    public sealed class ParticleEffectsPlayer
    {
        private readonly List<ParticleSystem> _effects;
        private CancellationTokenSource? _cancellation;

        public ParticleEffectsPlayer(ParticleEffectsPlayerType playerType, List<ParticleSystem> effects)
        {
            PlayerType = playerType;
            _effects = effects;
        }

        public ParticleEffectsPlayerType PlayerType { get; }

        public IReadOnlyList<ParticleSystem> Effects => _effects;

        public bool IsPlaying { get; private set; }

        /// <summary>How many bursts this player has fired since it was made.</summary>
        public int Bursts { get; private set; }

        public void Play(bool onLoop, float repeatInterval, float randomStartDelay, IRandomProvider? random)
        {
            if (IsPlaying)
            {
                // A second play while one is running changes nothing: the running loop keeps its
                // interval and no second loop starts.
                return;
            }
            IsPlaying = true;
            // A cancelled source cannot be used again, so each play gets its own.
            _cancellation = new CancellationTokenSource();
            // With a maximum of 2 the delay is drawn between 0 and 2 seconds, or is 1 without a
            // random source; a maximum of 0 or less gives 0.
            var startDelay = randomStartDelay > 0f ? random?.NextFloat(0f, randomStartDelay) ?? randomStartDelay * 0.5f : 0f;
            // The loop holds its own token, so a play straight after a stop cannot revive the old
            // loop. Without a start delay the first burst happens before this call returns.
            LoopAsync(onLoop, repeatInterval, startDelay, _cancellation.Token).Forget();
        }

        public void Stop()
        {
            if (!IsPlaying)
            {
                return;
            }
            IsPlaying = false;
            Cancel();
            foreach (var effect in _effects)
            {
                effect.Stop();
            }
        }

        /// <summary>
        /// Ends only the waiting loop; IsPlaying and the particles already on show are left to
        /// Stop. Calling it again does nothing, since the source is cleared.
        /// </summary>
        internal void Cancel()
        {
            if (_cancellation is { IsCancellationRequested: false } cancellation)
            {
                cancellation.Cancel();
                cancellation.Dispose();
            }
            _cancellation = null;
        }

        private async Task LoopAsync(bool onLoop, float repeatInterval, float startDelay, CancellationToken token)
        {
            try
            {
                if (startDelay > 0f)
                {
                    await HostTask.Delay(startDelay, token);
                }
                do
                {
                    Bursts++;
                    foreach (var effect in _effects)
                    {
                        effect.Play();
                    }
                    // The token ends this wait early by throwing, which leaves the loop before
                    // another burst. When onLoop is false the wait still runs once after the
                    // single burst.
                    await HostTask.Delay(repeatInterval, token);
                }
                while (onLoop);
            }
            catch (OperationCanceledException)
            {
                // A stop ends the loop quietly.
            }
        }
    }
}
