using System.Formats.Nrbf;

namespace Pelnor;

/// <summary>How a class record declares the type of a member.</summary>
internal sealed record StreamType(TypeKind Kind, string Name = "", PrimitiveCode Primitive = default)
{
    /// <summary>The one library that the stream names for all our types. Saves hold it, so it never changes.</summary>
    public const string Library = "Pelnor.Gameplay";

    public static StreamType Of(PrimitiveCode primitive) => new(TypeKind.Primitive, $"{primitive}", primitive);

    /// <summary>
    /// A decoded value as a record of this class. Anything else is refused by name, before it is built.
    /// </summary>
    public ClassRecord Expect(object value) =>
        value is ClassRecord record && record.TypeName.FullName == Name ? record : throw Mismatch(value);

    public InvalidDataException Mismatch(object value) =>
        new($"Found {(value as SerializationRecord)?.TypeName.FullName ?? value.GetType().Name} in place of {Name}.");
}

/// <summary>The format's BinaryTypeEnumeration, as far as saves use it.</summary>
internal enum TypeKind : byte
{
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    Class = 4,
}

/// <summary>The format's PrimitiveTypeEnumeration, as far as saves use it.</summary>
internal enum PrimitiveCode : byte
{
    Boolean = 1,
    Int32 = 8,
    Single = 11,
    DateTime = 13,
}
