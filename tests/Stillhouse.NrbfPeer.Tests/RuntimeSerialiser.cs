/*
 * Wraps BinaryFormatter so that tests can compare its bytes and results with those of
 * ItemListFormat.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Stillhouse.NrbfPeer.Tests;

/// <summary>The runtime's own binary serialiser, reading only lists of strings.</summary>
static class RuntimeSerialiser
{
#pragma warning disable SYSLIB0011 // the peer under test; it reads nothing but our own payloads
    /// <summary>
    /// Accepts any serialisable graph; the restriction to string lists applies to Read only.
    /// </summary>
    public static byte[] Write(object graph)
    {
        using var bytes = new MemoryStream();
        new BinaryFormatter().Serialize(bytes, graph);
        return bytes.ToArray();
    }

    public static object Read(string stored)
    {
        var formatter = new BinaryFormatter { Binder = new ListOfStringsOnly() };
        return formatter.Deserialize(new MemoryStream(Convert.FromBase64String(stored)));
    }
#pragma warning restore SYSLIB0011

    sealed class ListOfStringsOnly : SerializationBinder
    {
        /// <summary>
        /// The prefix ends right after System.String, so the assembly details that follow in the
        /// type name may vary. Any other type name throws, which makes Read fail.
        /// </summary>
        public override Type BindToType(string assemblyName, string typeName) =>
            typeName.StartsWith("System.Collections.Generic.List`1[[System.String,", StringComparison.Ordinal) ? typeof(List<string>)
            : throw new SerializationException($"refused type {typeName}");
    }
}
