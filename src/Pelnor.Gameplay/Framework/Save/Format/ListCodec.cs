using System.Formats.Nrbf;

namespace Pelnor;

/// <summary>
/// The standard generic list: a class record that refers to an array and says how much of it is used.
/// </summary>
internal sealed class ListCodec<T>(RecordCodec<T> element) : Codec<List<T>?>(TypeFor(element.Type)) where T : class
{
    private const string GenericList = "System.Collections.Generic.List`1";
    private const string Items = "_items";
    private const string Size = "_size";
    private const string Version = "_version";

    private readonly (string, StreamType)[] members =
    [
        (Items, new StreamType(TypeKind.Class, element.Type.Name + "[]")),
        (Size, Primitives.Int32.Type),
        (Version, Primitives.Int32.Type),
    ];

    public override void Write(NrbfWriter writer, List<T>? list)
    {
        if (list == null)
            writer.WriteNull();
        else
            writer.WriteReference((later, id) => WriteList(later, id, list));
    }

    /// <summary>Null entries are dropped, so that no reader of a list has to expect them.</summary>
    protected override List<T> Build(object decoded, ReadBudget budget)
    {
        if (decoded is not ClassRecord record || !IsListOfElements(record))
            throw Type.Mismatch(decoded);
        if (record.GetArrayRecord(Items) is not SZArrayRecord<SerializationRecord> array)
            throw new InvalidDataException($"A list of {element.Type.Name} has no array of records.");

        int size = record.GetInt32(Size);
        if (size < 0 || size > array.Length)
            throw new InvalidDataException($"A list claims {size} entries in an array of {array.Length}.");

        budget.Spend(array.Length);
        return [.. array.GetArray().Take(size).Select(item => element.Read(item, budget)).OfType<T>()];
    }

    private static StreamType TypeFor(StreamType element) =>
        new(TypeKind.SystemClass, $"{GenericList}[[{element.Name}, {StreamType.Library}]]");

    /// <summary>Libraries are not compared: other writers add versions to their names.</summary>
    private bool IsListOfElements(ClassRecord record) =>
        record.TypeName.IsConstructedGenericType
        && record.TypeName.GetGenericTypeDefinition().FullName == GenericList
        && record.TypeName.GetGenericArguments() is [var argument]
        && argument.FullName == element.Type.Name;

    private void WriteList(NrbfWriter writer, int id, List<T> list)
    {
        writer.BeginClass(id, Type, members);
        writer.WriteReference((later, arrayId) => WriteArray(later, arrayId, list));
        Primitives.Int32.Write(writer, list.Count);

        // The version only guards enumerators, and none outlives the process.
        Primitives.Int32.Write(writer, 0);
    }

    private void WriteArray(NrbfWriter writer, int id, List<T> list)
    {
        writer.BeginArray(id, element.Type, list.Count);
        foreach (var item in list)
            element.Write(writer, item);
    }
}
