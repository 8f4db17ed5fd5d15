using System.Globalization;
using System.Numerics;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Stillhouse.Game.Persistence;

/// <summary>
/// The names and value forms of save.xml, shared by the writer and the reader so the two cannot
/// drift apart.
/// </summary>
internal static class SaveFormat
{
    public const string Root = "gen", Instance = "instance", Lifes = "lifes";
    public const string Id = "id", X = "x", Y = "y", Z = "z", RotationX = "rx", RotationY = "ry", RotationZ = "rz";
    public const string Locked = "locked", State = "state", Locks = "locks", PuzzleID = "puzzleID", LockState = "lockState";

    static readonly CultureInfo invariant = CultureInfo.InvariantCulture;
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string Int(int value) => value.ToString(invariant);

    /// <summary>The shortest text that reads back to the same 32-bit value: "." separator, "1E-05" exponents.</summary>
    public static string Float(float value) => value.ToString(invariant);

    public static string Bool(bool value) => value ? "true" : "false";

    public static bool TryInt(string text, out int value) => int.TryParse(text, NumberStyles.Integer, invariant, out value);

    public static bool TryFloat(string text, out float value) => float.TryParse(text, NumberStyles.Float, invariant, out value);

    /// <summary>"true" or "false" in any letter case.</summary>
    public static bool TryBool(string text, out bool value) => bool.TryParse(text, out value);

    public static XAttribute[] Position(Vector3 p) => [new(X, Float(p.X)), new(Y, Float(p.Y)), new(Z, Float(p.Z))];

    public static XAttribute[] Rotation(Vector3 euler) =>
        [new(RotationX, Float(euler.X)), new(RotationY, Float(euler.Y)), new(RotationZ, Float(euler.Z))];

    /// <summary>
    /// The file's bytes: UTF-8 without a byte-order mark, no declaration, two spaces per level,
    /// a line feed after every line, empty elements as "&lt;a /&gt;".
    /// </summary>
    public static byte[] Encode(XElement root)
    {
        var settings = new XmlWriterSettings
        {
            Encoding = utf8,
            OmitXmlDeclaration = true,
            Indent = true,
            IndentChars = "  ",
            NewLineChars = "\n",
            NewLineHandling = NewLineHandling.Replace,
        };
        using var buffer = new MemoryStream();
        using (var writer = XmlWriter.Create(buffer, settings)) root.WriteTo(writer);
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
