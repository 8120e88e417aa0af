using System.Globalization;
using SharedModel.Narrative;
using SharedModel.Worlds;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>The ids of the narrative conversations: world id, stage level and order, as "W2_3_1".</summary>
public static class NarrativeUtils
{
    public static string GetNarrativeConversationId(IWorld world, int stageLevel, NarrativeConversationOrder order) =>
        GetNarrativeConversationId(world.Id, stageLevel, order);

    public static string GetNarrativeConversationId(string worldId, int stageLevel, NarrativeConversationOrder order) =>
        worldId + "_" + stageLevel.ToString(CultureInfo.InvariantCulture) + "_" + (order == NarrativeConversationOrder.Intro ? "0" : "1");
}
