/*
 * Turns a live object into the text of a static C# class, reading the object by reflection.
 * GenerateSourceFromDataAsset gets the whole text from GenerateSource before it touches the disk,
 * so a bad argument or an unsupported member throws while the old output still stands.
 * GenerateSource walks Members, which yields name, declared type and current value, and has
 * TypeName and Literal spell each one as C#. A value with no literal form stops the run rather
 * than being left out. No state is kept between calls.
 */
using System.Globalization;
using System.Reflection;
using System.Text;

namespace DataAssets;

/// <summary>
/// Bakes a data asset's current values into source: one class in the board engine's internal namespace with a
/// read-only member per public field of the asset (and per public settable property, the form the game's assets
/// take), in declaration order, typed as the member and valued as it stands. The file is written whole.
/// </summary>
public static class DataAssetSourceGenerator
{
    public const string NAMESPACE = "Switcher.Engine.Internal";

    /// <summary>
    /// DeclaredOnly matters because Members visits each class of the hierarchy in turn: without it
    /// an inherited public member would come back again for the derived type and be written twice.
    /// </summary>
    private const BindingFlags DECLARED = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    public static void GenerateSourceFromDataAsset(string filePath, object dataAsset, string className, bool partial)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var source = GenerateSource(dataAsset, className, partial);

        // A crash while writing must not leave half a source file behind.
        var directory = Path.GetDirectoryName(Path.GetFullPath(filePath))!;
        // GetFullPath above gives a bare name such as Pricing.cs the current directory as its
        // folder; GetDirectoryName alone would return an empty string, which CreateDirectory
        // rejects.
        Directory.CreateDirectory(directory);
        // The temporary file sits beside its target so that the move is a rename within one
        // folder, not a copy between volumes. A leftover from an interrupted run is simply
        // overwritten.
        var temporary = Path.Combine(directory, Path.GetFileName(filePath) + ".tmp");
        File.WriteAllText(temporary, source, new UTF8Encoding(false));
        File.Move(temporary, filePath, overwrite: true);
    }

    public static string GenerateSource(object dataAsset, string className, bool partial)
    {
        ArgumentNullException.ThrowIfNull(dataAsset);
        ArgumentException.ThrowIfNullOrEmpty(className);
        var type = dataAsset.GetType();
        var text = new StringBuilder();
        text.Append("namespace ").Append(NAMESPACE).Append(";\n\n");
        text.Append("// Generated from the data asset ").Append(type.FullName!.Replace('+', '.')).Append(".\n");
        text.Append("// Do not change this file: it is overwritten whenever it is generated again.\n");
        text.Append("public static ").Append(partial ? "partial " : string.Empty).Append("class ").Append(className).Append('\n');
        text.Append("{\n");
        foreach (var (name, memberType, value) in Members(dataAsset))
        {
            text.Append("    public static readonly ").Append(TypeName(memberType)).Append(' ').Append(name)
                .Append(" = ").Append(Literal(name, memberType, value)).Append(";\n");
        }
        text.Append("}\n");
        return text.ToString();
    }

    // Base types first, as their members come first in the asset; within a type, the order of declaration.
    private static IEnumerable<(string Name, Type Type, object? Value)> Members(object dataAsset)
    {
        var hierarchy = new List<Type>();
        // Climbs from the runtime type and inserts at the front, so C deriving from B deriving
        // from A gives A, B, C. Stops before object.
        for (var type = dataAsset.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            hierarchy.Insert(0, type);
        }
        foreach (var type in hierarchy)
        {
            // Reflection promises no order, so the metadata token supplies it. Within one type the
            // fields precede the properties, however the two are mixed in its source.
            foreach (var field in type.GetFields(DECLARED).OrderBy(f => f.MetadataToken))
            {
                yield return (field.Name, field.FieldType, field.GetValue(dataAsset));
            }
            foreach (var property in type.GetProperties(DECLARED).OrderBy(p => p.MetadataToken))
            {
                // An init accessor counts as a public setter here. Indexers are skipped because
                // GetValue cannot read them without arguments.
                if (property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic == true && property.GetIndexParameters().Length == 0)
                {
                    yield return (property.Name, property.PropertyType, property.GetValue(dataAsset));
                }
            }
        }
    }

    /// <summary>
    /// The global:: prefix keeps names from resolving against the generated namespace. Reflection
    /// writes a nested type as Outer+Inner, which becomes global::Outer.Inner.
    /// </summary>
    private static string TypeName(Type type) => type == typeof(int) ? "int" : "global::" + type.FullName!.Replace('+', '.');

    private static string Literal(string member, Type type, object? value)
    {
        // A null in a member of value type can only come from a nullable one, and it is refused.
        if (value == null)
        {
            return type.IsValueType ? throw Unsupported(member, type) : "null";
        }
        if (type.IsEnum)
        {
            // A value without a name of its own, such as 3 in an enum that names only 1 and 2, is
            // written as a cast of its number.
            return Enum.IsDefined(type, value)
                ? TypeName(type) + "." + value
                : "(" + TypeName(type) + ")" + Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
        }
        // Chosen by the runtime type of the value, so a byte, a decimal, an array or a nested
        // object ends in the exception.
        return value switch
        {
            int number => number.ToString(CultureInfo.InvariantCulture),
            long number => number.ToString(CultureInfo.InvariantCulture) + "L",
            bool flag => flag ? "true" : "false",
            float number => FloatLiteral(number),
            double number => DoubleLiteral(number),
            string text => StringLiteral(text),
            _ => throw Unsupported(member, type),
        };
    }

    /// <summary>
    /// "R" gives digits that parse back to the same value, and the suffix is required because 0.1
    /// alone is a double. With NaN ruled out, the sign tells the two infinities apart.
    /// </summary>
    private static string FloatLiteral(float number) => float.IsFinite(number)
        ? number.ToString("R", CultureInfo.InvariantCulture) + "f"
        : float.IsNaN(number) ? "float.NaN" : number > 0 ? "float.PositiveInfinity" : "float.NegativeInfinity";

    private static string DoubleLiteral(double number) => double.IsFinite(number)
        ? number.ToString("R", CultureInfo.InvariantCulture) + "d"
        : double.IsNaN(number) ? "double.NaN" : number > 0 ? "double.PositiveInfinity" : "double.NegativeInfinity";

    private static string StringLiteral(string text)
    {
        var literal = new StringBuilder(text.Length + 2).Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': literal.Append("\\\""); break;
                case '\\': literal.Append("\\\\"); break;
                case '\n': literal.Append("\\n"); break;
                case '\r': literal.Append("\\r"); break;
                case '\t': literal.Append("\\t"); break;
                default:
                    if (char.IsControl(c))
                    {
                        literal.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        literal.Append(c);
                    }
                    break;
            }
        }
        return literal.Append('"').ToString();
    }

    private static NotSupportedException Unsupported(string member, Type type) =>
        new($"The member {member} of type {type.Name} has no constant form.");
}
