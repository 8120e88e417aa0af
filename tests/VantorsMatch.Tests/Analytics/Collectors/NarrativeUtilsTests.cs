/*
 * Checks that world, stage and order are joined by underscores, with 0 for Intro and 1 for Outro,
 * so W2, 3, Outro gives W2_3_1.
 */
using SharedModel.Narrative;
using VantorsMatch.Analytics.Collectors;

namespace VantorsMatch.Tests.Analytics.Collectors;

public class NarrativeUtilsTests
{
    [Theory]
    [InlineData(NarrativeConversationOrder.Outro, "W2_3_1")]
    [InlineData(NarrativeConversationOrder.Intro, "W2_3_0")]
    public void AConversationIsNamedByWorldStageAndOrder(NarrativeConversationOrder order, string id)
    {
        Assert.Equal(id, NarrativeUtils.GetNarrativeConversationId("W2", 3, order));
    }
}
