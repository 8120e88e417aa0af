namespace VantorsMatch.Foundation.AbTesting;

/// <summary>Which case of each A/B test is in force for the player.</summary>
public interface IAbTestingService
{
    /// <summary>Sets up the tests and their stored assignments; called once, by the boot.</summary>
    void Initialize(bool updateValues);

    /// <summary>
    /// The case in force, whether or not the test runs. Throws for a test that is not configured, and
    /// <see cref="InvalidCastException"/> when <typeparamref name="T"/> is not the test's case type.
    /// </summary>
    AbTestCaseResult<T> GetTestCase<T>(string testName)
        where T : struct, Enum;

    /// <summary>Re-checks the assignments; unless forced, at most once per ten minutes.</summary>
    void UpdateValues(bool force);

    /// <summary>Reports the first use of a running test, once per assignment.</summary>
    void TrackAbTestAsEnabled(string testName);

    bool NewConfigValueIsSameAsLocal(AbTestData remote, AbTestData local);
}
