/*
 * Checks the random names ProfileSo builds from a first and a last part, and the profile files
 * that Load accepts or refuses. The length limit decides which parts can be combined, and the name
 * passed to GetRandomName is avoided while another one is possible. Seeded generators make the
 * repeated draws the same on each run.
 */
using SharedModel.Randomness;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Profile;

public sealed class ProfileSoTests
{
    [Fact]
    public void TheShippedProfileOffersAvatarsInOrderAndNamesThatFit()
    {
        var profile = ProfileSo.Load(ContentFolder.Path());

        // Ids must run 0, 1, 2 and on without gaps, matching the avatar's place in the list.
        Assert.Equal(Enumerable.Range(0, profile.AvatarData.Count), profile.AvatarData.Select(avatar => avatar.AvatarId));
        Assert.All(profile.AvatarData, avatar => Assert.NotEmpty(avatar.IconReference));
        var random = new XorShiftRandomProvider();
        random.SetSeed(7);
        var names = Enumerable.Range(0, 500).Select(_ => profile.GetRandomName(string.Empty, random)).ToList();
        // Three is the shortest possible name: one letter, the space and one more letter.
        Assert.All(names, name => Assert.InRange(name.Length, 3, ProfileSo.MAX_NAME_LENGTH));
        // Works as long as no first part contains a space, since the text before the first space
        // is taken as that part.
        Assert.All(names, name => Assert.Contains(name.Split(' ')[0], profile.RandomNamePartA));
        Assert.True(names.Distinct().Count() > 50);
    }

    [Fact]
    public void ANameIsDrawnAgainWhileItEqualsTheCurrentOneAndOnlyPartsThatFitAreDrawn()
    {
        // "Extraordinarily" leaves no room for any last part; "Verylongsurname" fits no first part.
        var profile = new ProfileSo { RandomNamePartA = ["Ann", "Extraordinarily"], RandomNamePartB = ["Oak", "Elm", "Verylongsurname"] };
        var random = new XorShiftRandomProvider();
        random.SetSeed(3);

        // "Ann Oak" and "Ann Elm" are the only names that fit, and the first is the current one,
        // so 50 draws must all give the second.
        var names = Enumerable.Range(0, 50).Select(_ => profile.GetRandomName("Ann Oak", random)).Distinct().ToList();

        Assert.Equal(["Ann Elm"], names);
    }

    /// <summary>
    /// In turn: a first part of 21 letters, longer than a whole name may be; no last part; text
    /// that ends in the middle of the JSON; and a usable name next to an empty avatar list. Each is
    /// refused while loading, not at the first draw.
    /// </summary>
    [Theory]
    [InlineData("{\"RandomNamePartA\":[\"Averyveryverylongname\"],\"RandomNamePartB\":[\"Oak\"]}")]
    [InlineData("{\"RandomNamePartA\":[\"Ann\"],\"RandomNamePartB\":[]}")]
    [InlineData("{\"RandomNamePartA\":")]
    [InlineData("{\"RandomNamePartA\":[\"Ann\"],\"RandomNamePartB\":[\"Oak\"],\"Avatars\":[]}")]
    public void AProfileThatOffersNoNameIsRefusedWithItsFile(string text)
    {
        using var folder = new TemporaryFolder();
        // Load looks in a named folder below the root it is given, so the test has to build the
        // same layout.
        Directory.CreateDirectory(Path.Combine(folder.Path, ProfileSo.FOLDER_NAME));
        File.WriteAllText(Path.Combine(folder.Path, ProfileSo.FOLDER_NAME, ProfileSo.FILE_NAME), text);

        var error = Assert.Throws<DesignDataException>(() => ProfileSo.Load(folder.Path));
        Assert.Equal(ProfileSo.FILE_NAME, error.File);
    }

    [Fact]
    public void ShortAndLongPartsCombineOnlyWithinSixteenUnitsAndNeverRepeatTheCurrentName()
    {
        var profile = new ProfileSo { RandomNamePartA = ["Ann", "Bartholomew"], RandomNamePartB = ["Oz", "Whitebeard"] };
        var random = new XorShiftRandomProvider();
        random.SetSeed(11);

        // Comparing the whole set shows both that nothing too long appears and that each allowed
        // name is reached. "Bartholomew Whitebeard" would be 11 + 1 + 10 = 22 units, while the
        // other pairs have 14 or fewer.
        var names = Enumerable.Range(0, 300).Select(_ => profile.GetRandomName(string.Empty, random)).ToHashSet();
        var others = Enumerable.Range(0, 300).Select(_ => profile.GetRandomName("Ann Oz", random)).ToHashSet();

        Assert.Equal(["Ann Oz", "Ann Whitebeard", "Bartholomew Oz"], names.Order(StringComparer.Ordinal));
        Assert.Equal(["Ann Whitebeard", "Bartholomew Oz"], others.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheOnlyNameIsReturnedAsItIsAndEmptyListsSayWhatIsMissing()
    {
        var random = new XorShiftRandomProvider();
        // Avoiding the current name is impossible here, so it comes back instead of being drawn
        // again without end.
        Assert.Equal("Ann Oak", new ProfileSo { RandomNamePartA = ["Ann"], RandomNamePartB = ["Oak"] }.GetRandomName("Ann Oak", random));

        var noFirst = Assert.Throws<InvalidOperationException>(() => new ProfileSo { RandomNamePartB = ["Oak"] }.GetRandomName(string.Empty, random));
        var noLast = Assert.Throws<InvalidOperationException>(() => new ProfileSo { RandomNamePartA = ["Ann"] }.GetRandomName(string.Empty, random));
        // Both lists are filled, but 14 + 1 + 3 = 18 units is over the limit, which needs a
        // message of its own.
        var tooLong = Assert.Throws<InvalidOperationException>(() =>
            new ProfileSo { RandomNamePartA = ["Fourteenletter"], RandomNamePartB = ["Oak"] }.GetRandomName(string.Empty, random));
        Assert.Contains("first parts", noFirst.Message, StringComparison.Ordinal);
        Assert.Contains("last parts", noLast.Message, StringComparison.Ordinal);
        Assert.Contains("short enough", tooLong.Message, StringComparison.Ordinal);
    }
}
