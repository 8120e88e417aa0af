namespace VantorsMatch.Foundation.AbTesting;

/// <summary>The synced A/B record: the assignments and the tests whose first use was reported.</summary>
public sealed class AbTestSaveData
{
    public List<string> HasBeenEnabled { get; } = new();

    public List<AbTestData> TestDatas { get; } = new();
}
