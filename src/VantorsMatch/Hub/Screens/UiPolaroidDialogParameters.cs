using SharedModel.Worlds;

namespace VantorsMatch.Hub.Screens;

/// <summary>The world whose polaroid shows, and the stage just reached (the photo is the same for every stage).</summary>
public sealed record UiPolaroidDialogParameters(IWorld World, int StageLevel);
