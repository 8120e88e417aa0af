using System.Globalization;
using Newtonsoft.Json;
using SharedModel.Randomness;
using VantorsMatch.Economy.Design;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Profile;

/// <summary>The profile's design data: the parts random player names are made of, and the avatars in display order.</summary>
public sealed class ProfileSo
{
    public const string FILE_NAME = "ProfileSo.json";
    public const string FOLDER_NAME = "Profile";

    /// <summary>The longest name a draw makes, the blank between the parts included.</summary>
    public const int MAX_NAME_LENGTH = 16;

    public List<string> RandomNamePartA { get; init; } = new();

    public List<string> RandomNamePartB { get; init; } = new();

    public List<AvatarData> AvatarData { get; init; } = new();

    /// <summary>
    /// Reads and checks the shipped asset as every design file is read; a missing file, or one that offers no name
    /// short enough, throws a <see cref="DesignDataException"/> naming it.
    /// </summary>
    public static ProfileSo Load(string shippedDataPath)
    {
        var path = Path.Combine(shippedDataPath, FOLDER_NAME, FILE_NAME);
        ProfileSo? profile;
        try
        {
            using var reader = new JsonTextReader(new StringReader(File.ReadAllText(path)));
            profile = DesignJson.CreateSerializer().Deserialize<ProfileSo>(reader);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new DesignDataException(FILE_NAME, string.Empty, exception.Message, exception);
        }

        if (profile is null || profile.RandomNamePartB.Count == 0 || profile.FirstParts(profile.ShortestLastPart()).Count == 0)
        {
            throw new DesignDataException(
                FILE_NAME, string.Empty, "it offers no name of at most " + MAX_NAME_LENGTH.ToString(CultureInfo.InvariantCulture) + " characters");
        }

        return profile;
    }

    /// <summary>A random name other than the current one, drawn with a fresh generator.</summary>
    public string GetRandomName(string currentName) => GetRandomName(currentName, new SystemRandomProvider());

    /// <summary>
    /// A first part and a last part joined by a blank, at most <see cref="MAX_NAME_LENGTH"/> characters. A draw that
    /// gives the current name is replaced by a draw among the other possible names, so it never repeats a non-empty
    /// current name unless that is the only name there is, which is then returned as is.
    /// </summary>
    /// <exception cref="InvalidOperationException">The lists offer no name of at most <see cref="MAX_NAME_LENGTH"/> characters.</exception>
    public string GetRandomName(string currentName, IRandomProvider random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (RandomNamePartA.Count == 0 || RandomNamePartB.Count == 0)
        {
            throw new InvalidOperationException("The profile data has no " + (RandomNamePartA.Count == 0 ? "first" : "last") + " parts for random names.");
        }
        var firstParts = FirstParts(ShortestLastPart());
        if (firstParts.Count == 0)
        {
            throw new InvalidOperationException(
                "The profile data has no first part short enough for a name of at most " + MAX_NAME_LENGTH.ToString(CultureInfo.InvariantCulture) + " characters.");
        }
        var first = firstParts[random.Next(0, firstParts.Count)];
        var lastParts = LastParts(first);
        var name = first + " " + lastParts[random.Next(0, lastParts.Count)];
        if (currentName.Length == 0 || !string.Equals(name, currentName, StringComparison.Ordinal))
        {
            return name;
        }

        var others = new List<string>();
        foreach (var otherFirst in firstParts)
        {
            foreach (var last in LastParts(otherFirst))
            {
                var other = otherFirst + " " + last;
                if (!string.Equals(other, currentName, StringComparison.Ordinal))
                {
                    others.Add(other);
                }
            }
        }
        return others.Count == 0 ? name : others[random.Next(0, others.Count)];
    }

    private List<string> LastParts(string first) => RandomNamePartB.FindAll(part => first.Length + 1 + part.Length <= MAX_NAME_LENGTH);

    private int ShortestLastPart()
    {
        var shortest = int.MaxValue;
        foreach (var part in RandomNamePartB)
        {
            shortest = Math.Min(shortest, part.Length);
        }

        return shortest;
    }

    // Only first parts that leave room for the blank and the shortest last part, so every draw finds a last part.
    private List<string> FirstParts(int shortestLastPart) =>
        RandomNamePartA.FindAll(part => part.Length + 1 + shortestLastPart <= MAX_NAME_LENGTH);
}
