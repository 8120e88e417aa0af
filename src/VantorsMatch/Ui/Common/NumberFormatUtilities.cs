using System.Globalization;

namespace VantorsMatch.Ui.Common;

/// <summary>Number formats for amounts in the player's selected language.</summary>
public static class NumberFormatUtilities
{
    /// <summary>
    /// A new format with the group and decimal separators of the selected language (the UI culture) and that many
    /// decimal digits: 1234567 with 0 digits reads "1,234,567" in English and "1.234.567" in German.
    /// </summary>
    public static NumberFormatInfo GetNfiWithGroupSep(int decimalDigits) => GetNfiWithGroupSep(decimalDigits, CultureInfo.CurrentUICulture);

    /// <summary>As <see cref="GetNfiWithGroupSep(int)"/>, with the separators of the locale given (the localisation's selected one).</summary>
    public static NumberFormatInfo GetNfiWithGroupSep(int decimalDigits, CultureInfo locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        var culture = locale.NumberFormat;
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = culture.NumberGroupSeparator;
        format.NumberDecimalSeparator = culture.NumberDecimalSeparator;
        format.NumberDecimalDigits = decimalDigits;
        return format;
    }
}
