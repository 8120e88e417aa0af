/*
 * Turns hub events into feedback while the hub is running. Start subscribes to the events and
 * creates one scene object that both carries the building sound groups and parents the spawned
 * effects; Dispose undoes both. A spawned decoration plays the reveal sound and then, if a prefab
 * and a living parent exist, places a puff at its position. A pressed build reaches the top bar
 * only when the currency is scrap.
 */
using System.Numerics;
using Host.Audio;
using Host.Container;
using Host.Objects;
using Host.Scenes;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Ui.Common.TopBar;

namespace VantorsMatch.Hub.World.Building;

/// <summary>The puff and the sound of a decoration popping in, and the top bar's scrap animation when a scrap purchase is confirmed.</summary>
public sealed class BuildingEffectsHandler : IStartable, IDisposable
{
    public const string EFFECT_PARENT_NAME = "Effect parent transform";

    private readonly HubEvents _hubEvents;
    private readonly HomeWorldBuildingEffects _effects;
    private readonly TopBarService _topBar;
    private readonly Scene _scene;
    private readonly ISoundGroupPlayer _sounds;
    /// <summary>
    /// Both handlers are kept as delegate fields so that Dispose removes the same instances that
    /// Start added.
    /// </summary>
    private readonly HubEvents.DecorationSpawned _onDecorationSpawned;
    private readonly Action<CurrencyType> _onBuildSetPiecePressed;
    private GameObject? _effectParent;

    public BuildingEffectsHandler(HubEvents hubEvents, HomeWorldBuildingEffects effects, TopBarService topBar, Scene scene, ISoundGroupPlayer sounds)
    {
        _sounds = sounds;
        _hubEvents = hubEvents;
        _effects = effects;
        _topBar = topBar;
        _scene = scene;
        _onDecorationSpawned = OnDecorationSpawned;
        _onBuildSetPiecePressed = OnBuildSetPiecePressed;
    }

    /// <summary>
    /// Null before Start has run and again after Dispose.
    /// </summary>
    public Transform? EffectParent => _effectParent?.Transform;

    public void Start()
    {
        _hubEvents.OnDecorationSpawned += _onDecorationSpawned;
        _hubEvents.OnBuildSetPiecePressed += _onBuildSetPiecePressed;
        _effectParent = _scene.CreateGameObject(EFFECT_PARENT_NAME);
        // The building's sounds live as long as the hub does.
        _effectParent.AddComponent<DynamicSoundGroups>(groups => groups.Groups = BuildingSounds.CreateGroups());
    }

    public void Dispose()
    {
        _hubEvents.OnDecorationSpawned -= _onDecorationSpawned;
        _hubEvents.OnBuildSetPiecePressed -= _onBuildSetPiecePressed;
        // The object may already have been destroyed elsewhere, so only a living one is destroyed
        // here.
        if (_effectParent is { IsDestroyed: false })
        {
            GameObject.Destroy(_effectParent);
        }
        _effectParent = null;
    }

    private void OnDecorationSpawned(Vector3 position)
    {
        // Played before the checks below, so a missing prefab or parent costs the puff but not the
        // sound.
        _sounds.PlaySoundGroup(BuildingSounds.REVEAL);
        if (_effects.DecorationSpawnPfx == null || _effectParent == null || _effectParent.IsDestroyed)
        {
            return;
        }
        var effect = GameObject.Instantiate(_effects.DecorationSpawnPfx, _effectParent.Transform);
        effect.Transform.Position = position;
    }

    private void OnBuildSetPiecePressed(CurrencyType currencyType)
    {
        if (currencyType == CurrencyType.Scrap)
        {
            _topBar.PlayScrapAnimation();
        }
    }
}
