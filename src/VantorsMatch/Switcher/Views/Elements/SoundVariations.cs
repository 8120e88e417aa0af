using System.Globalization;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The numbered variations of a hit sound ("name_01", "name_02", …), made once per sound so that a hit formats no
/// string while the board plays.
/// </summary>
internal sealed class SoundVariations
{
    private string _sound = string.Empty;
    private string[] _names = [];

    /// <summary>The variation numbered <paramref name="number"/> of <paramref name="sound"/>.</summary>
    public string Of(string sound, int number)
    {
        if (!ReferenceEquals(sound, _sound))
        {
            _sound = sound;
            _names = [];
        }
        if (number < 0)
        {
            return Format(sound, number);
        }
        if (number >= _names.Length)
        {
            var grown = new string[Math.Max(number + 1, 11)];
            Array.Copy(_names, grown, _names.Length);
            _names = grown;
        }
        return _names[number] ??= Format(sound, number);
    }

    private static string Format(string sound, int number) => sound + string.Format(CultureInfo.InvariantCulture, "_{0:00}", number);
}
