using Host.Objects;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Settings;

/// <summary>
/// The designers' one asset that tunes the hub, by section; the hub scope registers each section and the asset
/// itself, so every hub service takes the section it needs. Read from "Hub/HubSettings.json" under the shipped data;
/// what the file leaves out keeps the defaults of a new section, and the templates are drawn by code.
/// </summary>
public sealed class HubSettings
{
    public HubCameraSettings HubCameraSettings { get; set; } = new();

    public HomeStageUnlockedSettings HomeStageUnlockedSettings { get; set; } = new();

    public HomeWorldUnlockedSettings HomeWorldUnlockedSettings { get; set; } = new();

    public HomeWorldBuildingEffects HomeWorldBuildingEffects { get; set; } = new();

    public MetaBuildingSettings MetaBuildingSettings { get; set; } = new();

    public HubInputSettings HubInputSettings { get; set; } = new();

    /// <summary>The template of the hub's screen-space canvas for UI anchored in the world.</summary>
    [JsonIgnore]
    public GameObjectTemplate? MetaScreenSpaceCanvasPrefab { get; set; }
}
