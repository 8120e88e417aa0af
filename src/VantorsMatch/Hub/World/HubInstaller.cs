/*
 * Fills the root container with the parts of the hub that must exist before its scene is loaded
 * and remain between visits. Configure is the short way in: it makes an installer, whose
 * constructor checks the content and the design, and runs Install on the builder once. Install
 * then registers the game state and the content, derives pictures, badges, an icon-to-model map
 * and asset definitions from them, and ends with one template for each screen or dialog. HubScene
 * later resolves the same HubContent from this scope to hand its settings to HubLifetimeScope.
 */
using Host.Container;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.Events;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Hub.World.Loading;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World;

/// <summary>
/// The hub in the root scope: its game state with the factory for its id, the hub's content with every world and
/// model in the asset catalogue, the backdrop it asks the common presentation for, and the templates of its screens.
/// </summary>
public sealed class HubInstaller : IInstaller
{
    private readonly HubContent _content;
    private readonly GameProgressionDataSo _design;

    public HubInstaller(HubContent content, GameProgressionDataSo design)
    {
        // Checked here so that a missing argument fails by its own name, before Install has put
        // anything into the builder.
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(design);
        _content = content;
        _design = design;
    }

    public static void Configure(ContainerBuilder builder, HubContent content, GameProgressionDataSo design) =>
        new HubInstaller(content, design).Install(builder);

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterGameState<HubGameState>(GameStateId.Hub);
        // The content is shared as one instance, and its memories and narrative are registered as
        // well, so a class can ask for just the part it needs and still see the same objects.
        builder.RegisterInstance(_content);
        builder.RegisterInstance(_content.Memories);
        builder.RegisterInstance(_content.Narrative);
        foreach (var picture in StoryArt.Definitions(_content.Memories, _content.Narrative))
        {
            builder.RegisterInstance(picture);
        }
        // The teaser is passed on its own, as the only memory beside an empty conversation map, so
        // that its picture is registered as well as those of the content's memories.
        foreach (var picture in StoryArt.Definitions(new AllMemories { MemoryDatas = [UiMemoriesDialogView.Teaser] }, new NarrativeConversationMapSo()))
        {
            builder.RegisterInstance(picture);
        }
        foreach (var badge in WorldBadges(_design))
        {
            builder.RegisterInstance(badge);
        }
        // It belongs to the root and not to the hub's scope: HubGameState takes the backdrop in
        // its constructor and uses it while the hub scene is still loading, when that scope does
        // not exist yet.
        builder.Register<IHubBackdrop, HubBackdrop>(Lifetime.Singleton);
        // Maps an icon's key to the model it depicts, compared by exact characters. A piece
        // lacking either reference is left out. When pieces share an icon the last one wins: icon
        // "a" with model "m1" and then "m2" ends as "a" to "m2".
        var modelOfIcon = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var piece in WorldBuilder.SetPiecesOf(_design).Values)
        {
            if (!string.IsNullOrEmpty(piece.IconReference) && !string.IsNullOrEmpty(piece.ModelReference))
            {
                modelOfIcon[piece.IconReference] = piece.ModelReference;
            }
        }
        // The factory takes the content and the scene manager from the resolver when the renderer
        // is made, but holds the map itself, which the loop above has already filled by then.
        builder.Register(r => new Visuals.ModelIconRenderer(r.Resolve<HubContent>(), r.Resolve<Host.Scenes.SceneManager>(), modelOfIcon), Lifetime.Singleton);
        // All set pieces go in here, including those the icon map left out for want of an icon or
        // a model.
        foreach (var asset in _content.AssetDefinitions(WorldBuilder.SetPiecesOf(_design)))
        {
            builder.RegisterInstance(asset);
        }
        // In this and the rows below, the key comes from the UI class and the template from its
        // view. Both halves of a row must belong to the same screen: the compiler does not compare
        // them, and a mixed-up row would put one screen's template under another's key.
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiHubScreen)), UiHubScreenView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiPregameDialog)), UiPregameDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiStageScreen)), UiStageScreenView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiNarrativeDialog)), UiNarrativeDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiPolaroidDialog)), UiPolaroidDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiStageRewardPreviewDialog)), UiStageRewardPreviewDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiMemoriesDialog)), UiMemoriesDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiEventsScreen)), UiEventsScreenView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(Events.Collections.UiCollectionsDialog)), Events.Collections.UiCollectionsDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(Events.SkyTrials.UiSkyTrialsDialog)), Events.SkyTrials.UiSkyTrialsDialogView.CreateTemplate));
        // Singletons of the root, so the same helper serves one hub visit after another, unlike
        // the services that HubLifetimeScope registers.
        builder.Register<Events.Collections.CollectionsHelper>(Lifetime.Singleton);
        builder.Register<Events.Utils.ScrollViewUtils>(Lifetime.Singleton);
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(Events.Tournaments.UiEnterTournamentDialog)), Events.Tournaments.UiEnterTournamentDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(Events.Tournaments.UiTournamentDialog)), Events.Tournaments.UiTournamentDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiBuildingScreen)), UiBuildingScreenView.CreateTemplate));
        // The view's name does not follow from the UI class here as it does in the other rows, so
        // a search for the class name with View added finds nothing.
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiHubFlyRewardScreen)), HubFlyRewardView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(Dialogs.UiBuildNotEnoughScrapDialog)), Dialogs.UiBuildNotEnoughScrapDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(Dialogs.UiWorldBuyItemDialog)), Dialogs.UiWorldBuyItemDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(Dialogs.UiWorldRemoveItemDialog)), Dialogs.UiWorldRemoveItemDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(Dialogs.UiWorldLoadFailedDialog)), Dialogs.UiWorldLoadFailedDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(Dialogs.UiNoSpaceWithSizeDialog)), Dialogs.UiNoSpaceWithSizeDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(Dialogs.UiWorldSelectionDialog)), Dialogs.UiWorldSelectionDialogView.CreateTemplate));
    }

    // The stage bar's badge of each world, under the key its visual elements name.
    private static IEnumerable<AssetDefinition> WorldBadges(GameProgressionDataSo design)
    {
        // Holds the keys already given out, so that each is yielded once and the first world to
        // use it decides the colours. Worlds with the keys "a", none, "a" and "b" give two badges:
        // "a" from the first world and "b" from the last.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var progression in design.Progressions)
        {
            foreach (var world in progression.Worlds)
            {
                var key = world.VisualElements.GetVisualElements().SimplifiedIconReferenceKey;
                if (string.IsNullOrEmpty(key) || !keys.Add(key))
                {
                    continue;
                }
                // The design's colours are turned into the type the badge drawing takes by way of
                // their HTML text.
                HubJson.TryParseColor(world.VisualElements.PrimaryColor.ToHtmlRgba(), out var primary);
                HubJson.TryParseColor(world.VisualElements.SilhouetteColor.ToHtmlRgba(), out var silhouette);
                // The badge is handed over as a factory, not as a finished picture. The key and
                // both colours are declared inside the loop, so each factory keeps those of its
                // own world.
                yield return AssetDefinition.Of(key, () => StoryArt.WorldBadge(primary, silhouette, key));
            }
        }
    }
}
