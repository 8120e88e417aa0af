/*
 * Looks up a performance score for a device from its model name and graphics chip name.
 * GetDeviceInfo lower-cases both names and goes from the most specific match to the least: the
 * model, its Samsung variants, the exact chip, then FindNearestGpuChip, which hands over to one
 * search per chip family. Those searches return copies whose name suffix tells which rule matched,
 * and some scale the score. Both lists are scanned front to back with case-sensitive comparison,
 * so their entries must be in lower case and the first of any duplicates wins.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SharedModel.Logging;

namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>
/// The benchmark table: scores of known devices by model and of known graphics chips, and how a device is found in
/// it (the model, a variant of a model, the chip, or failing those the nearest chip of the same family).
/// </summary>
public sealed partial class BenchmarkDataAsset
{
    /// <summary>The variants one model ships under, tried in this order.</summary>
    public static readonly IReadOnlyList<string> SamsungSuffixes = ["f", "m", "s", "u", "", "b", "e", "g", "gu", "fn"];

    public List<DeviceInfo> Devices { get; set; } = new();

    /// <summary>
    /// Order matters beyond duplicates: the Adreno prefix rule takes the first chip that fits.
    /// </summary>
    public List<ChipInfo> GpuChips { get; set; } = new();

    /// <summary>The table's entry for the device, or for its chip, or the nearest chip; none when nothing fits.</summary>
    public ChipInfo? GetDeviceInfo(string deviceName, string gpuName, ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(deviceName);
        ArgumentNullException.ThrowIfNull(gpuName);
        ArgumentNullException.ThrowIfNull(logger);
        var model = deviceName.ToLowerInvariant();
        var gpu = gpuName.ToLowerInvariant();
        if (model.StartsWith("google ", StringComparison.Ordinal))
        {
            model = model[7..];
        }
        // Runs before the "samsung " prefix is cut, so an entry holding the full name still
        // matches.
        if (FindDevice(model) is { } device)
        {
            return device;
        }
        if (model.StartsWith("samsung sm-", StringComparison.Ordinal))
        {
            model = model[8..];
        }
        if (model.StartsWith("sm-", StringComparison.Ordinal))
        {
            // "sm-g991b" becomes "sm-g991", then "sm-g991f", "sm-g991m" and so on are tried. The
            // suffix order decides, so an "f" entry is taken before the device's own "b".
            var baseModel = TrailingLetters().Replace(model, string.Empty);
            foreach (var suffix in SamsungSuffixes)
            {
                if (FindDevice(baseModel + suffix) is { } variant)
                {
                    return variant;
                }
            }
        }
        // This hands out the table's own entry, not a copy, so changing the result would change
        // the table.
        if (GetGpuChip(gpu.Trim()) is { } chip)
        {
            return chip;
        }
        var prefix = "Unknown device " + deviceName + " (" + gpuName + ")";
        var nearest = FindNearestGpuChip(gpu, logger);
        if (nearest == null)
        {
            logger.Warn(prefix + " No fallback found!");
            return null;
        }
        // Safe for the table's names, because each family search returns a copy.
        nearest.Name += "-fallback";
        logger.Info(prefix + " , picking nearest -> " + nearest.Name);
        return nearest;
    }

    /// <summary>The chip of exactly that name, or none.</summary>
    public ChipInfo? GetGpuChip(string chipName)
    {
        foreach (var chip in GpuChips)
        {
            if (string.Equals(chip.Name, chipName, StringComparison.Ordinal))
            {
                return chip;
            }
        }
        return null;
    }

    /// <summary>A copy of the nearest known chip of the same family (Adreno, Mali, Apple), or none.</summary>
    public ChipInfo? FindNearestGpuChip(string gpuName, ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(gpuName);
        try
        {
            // The prefixes are lower case, so the caller must pass a lower-cased name. A name of
            // another family falls through to null.
            if (gpuName.StartsWith("adreno", StringComparison.Ordinal))
            {
                return FindNearestAdrenoChip(gpuName);
            }
            if (gpuName.StartsWith("mali", StringComparison.Ordinal))
            {
                return FindNearestMaliChip(gpuName);
            }
            if (gpuName.StartsWith("apple", StringComparison.Ordinal))
            {
                return FindNearestAppleChip(gpuName);
            }
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or OverflowException or IndexOutOfRangeException)
        {
            logger.Error("Error searching for nearest chip: " + exception.Message);
        }
        return null;
    }

    public ChipInfo? FindNearestAdrenoChip(string gpuName)
    {
        // "adreno (tm) 640" becomes "adreno 640", the form the lookups below build.
        var name = gpuName.Replace("(tm) ", string.Empty, StringComparison.Ordinal);
        if (GetGpuChip(name) is { } exact)
        {
            return exact.CopyWith(string.Empty);
        }
        var parts = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
        {
            return null;
        }
        var prefix = parts[0] + " " + parts[1];
        // With a third word present, any chip that begins with the first two words will do, its
        // score unchanged.
        if (parts.Length >= 3)
        {
            foreach (var chip in GpuChips)
            {
                if (chip.Name.StartsWith(prefix, StringComparison.Ordinal))
                {
                    return chip.CopyWith("-a1");
                }
            }
        }
        // "adreno 642l" falls back to "adreno 642" at 0.8 of its score.
        if (prefix.EndsWith('l') && GetGpuChip(prefix[..^1]) is { } lite)
        {
            return lite.CopyWith("-a2", 0.8f);
        }
        if (!TryParse(parts[1], out var number))
        {
            return null;
        }
        // For 619 the decade is 610, so 618 down to 610 are tried. For 610 itself the loop does
        // not run.
        var decade = number / 10 * 10;
        for (var m = number - 1; m >= decade; m--)
        {
            if (GetGpuChip(parts[0] + " " + m.ToString(CultureInfo.InvariantCulture)) is { } lower)
            {
                return lower.CopyWith("-a3");
            }
        }
        // Last resort is the start of the decade below, scored 1.3 times higher: 619 takes 600.
        return GetGpuChip(parts[0] + " " + (decade - 10).ToString(CultureInfo.InvariantCulture))?.CopyWith("-a4", 1.3f);
    }

    /// <summary>A chip that ends in a core count (such as mp12) falls back to the same chip with fewer cores.</summary>
    public ChipInfo? FindNearestMaliChip(string gpuName)
    {
        var parts = gpuName.Split(' ');
        if (parts.Length < 2 || parts[1].Length < 2)
        {
            return null;
        }
        // "mp12" splits into "mp" and 12, then "mp11" down to "mp1" are tried. The score is not
        // scaled down for the missing cores.
        var prefix = parts[1][..2];
        if (!TryParse(parts[1][2..], out var cores))
        {
            return null;
        }
        for (var m = cores - 1; m >= 1; m--)
        {
            if (GetGpuChip(parts[0] + " " + prefix + m.ToString(CultureInfo.InvariantCulture)) is { } fewer)
            {
                return fewer.CopyWith("-m1");
            }
        }
        return null;
    }

    public ChipInfo? FindNearestAppleChip(string gpuName)
    {
        var parts = gpuName.Split(' ');
        if (parts.Length < 3 || parts[1].Length == 0)
        {
            return null;
        }
        var family = parts[1];
        // "apple a12x gpu" tries "apple a12 gpu" first. If that is not in the table, "12x" fails
        // to parse below and the search ends with null.
        if (!char.IsDigit(family[^1]) && GetGpuChip(parts[0] + " " + family[..^1] + " " + parts[2]) is { } plain)
        {
            return plain.CopyWith("-i1");
        }
        if (!TryParse(family[1..], out var generation))
        {
            return null;
        }
        // At most five generations back and never below 1: a15 tries a14 to a10, a3 tries a2 and
        // a1.
        var low = Math.Max(generation - 5, 1);
        for (var m = generation - 1; m >= low; m--)
        {
            // Each word after the family is tried in turn, so a newer generation wins over an
            // earlier word.
            for (var k = 2; k < parts.Length; k++)
            {
                var name = parts[0] + " " + family[0] + m.ToString(CultureInfo.InvariantCulture) + " " + parts[k];
                if (GetGpuChip(name) is { } older)
                {
                    return older.CopyWith("-i2");
                }
            }
        }
        return null;
    }

    private DeviceInfo? FindDevice(string model)
    {
        foreach (var device in Devices)
        {
            if (string.Equals(device.DeviceId, model, StringComparison.Ordinal))
            {
                // The caller gets the device under its model name; the table keeps its own entry.
                return new DeviceInfo { Name = device.DeviceId, DeviceId = device.DeviceId, Score = device.Score };
            }
        }
        return null;
    }

    /// <summary>
    /// Invariant culture keeps the result independent of the device's language; empty or
    /// non-numeric text gives false instead of an exception.
    /// </summary>
    private static bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Matches the whole run of non-digits at the end, so several trailing letters go at once; a
    /// name ending in a digit is left unchanged.
    /// </summary>
    [GeneratedRegex(@"\D+$", RegexOptions.CultureInvariant)]
    private static partial Regex TrailingLetters();
}
