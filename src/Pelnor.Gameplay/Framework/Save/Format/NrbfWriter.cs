/*
 * Builds a whole stream in memory, front to back, on behalf of the codecs. WriteStream emits the
 * header, lets the root callback write its record, drains the queue of records that were only
 * referred to so far, and closes with the end marker. Codecs call back in: WriteReference leaves
 * an id behind and queues the record, while BeginClass and BeginArray write just the head, after
 * which the caller must supply exactly the values it announced.
 */
using System.Formats.Nrbf;

namespace Pelnor;

/// <summary>Writes the records of one MS-NRBF stream.</summary>
internal sealed class NrbfWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int NoHeaders = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const byte PlainArray = 0;
    private const int ArrayRank = 1;

    /// <summary>
    /// Keyed by name alone, so a class must come with the same members on each call within a
    /// stream: later records are read against the first description.
    /// </summary>
    private readonly Dictionary<string, int> firstIdByClass = [];
    private readonly Queue<(int Id, RecordWriter Write)> promised = [];
    /// <summary>
    /// Starts at the library's id because 1 and 2 are taken: the first id handed out is 3, or -3
    /// for an inline value.
    /// </summary>
    private int lastId = LibraryId;

    private NrbfWriter(BinaryWriter output) => Output = output;

    public delegate void RecordWriter(NrbfWriter writer, int id);

    /// <summary>Where primitive members go: they are written bare, without a record around them.</summary>
    public BinaryWriter Output { get; }

    public static byte[] WriteStream(RecordWriter root)
    {
        var bytes = new MemoryStream();
        var writer = new NrbfWriter(new BinaryWriter(bytes));
        writer.WriteHeader();
        root(writer, RootId);
        // Records written here may promise more, so the queue can grow while it drains: a list
        // promises its array, and the array promises its elements.
        while (writer.promised.TryDequeue(out var next))
            next.Write(writer, next.Id);

        writer.Begin(SerializationRecordType.MessageEnd);
        return bytes.ToArray();
    }

    public void WriteNull() => Begin(SerializationRecordType.ObjectNull);

    public void WriteString(string text)
    {
        Begin(SerializationRecordType.BinaryObjectString, ++lastId);
        Output.Write(text);
    }

    /// <summary>Refers to an object whose record is written later, after those already promised.</summary>
    public void WriteReference(RecordWriter record)
    {
        Begin(SerializationRecordType.MemberReference, ++lastId);
        // Objects are not recognised when met again: one reached twice is written twice, and a
        // cycle would keep the queue from ever emptying.
        promised.Enqueue((lastId, record));
    }

    /// <summary>An id for a value that is written in place. Negative means that nothing refers to it.</summary>
    public int NewInlineId() => -++lastId;

    /// <summary>
    /// Starts a class record; its members' values must follow. Only a class's first record describes it.
    /// </summary>
    public void BeginClass(int id, StreamType type, IReadOnlyList<(string Name, StreamType Type)> members)
    {
        // Inline ids count too: if the first value of an enum got -30, a later one with id -34 is
        // written as ClassWithId, -34, -30, and then its number.
        if (firstIdByClass.TryAdd(type.Name, id))
        {
            DescribeClass(id, type, members);
            return;
        }

        Begin(SerializationRecordType.ClassWithId, id);
        Output.Write(firstIdByClass[type.Name]);
    }

    /// <summary>Starts an array record; its elements must follow.</summary>
    public void BeginArray(int id, StreamType element, int length)
    {
        Begin(SerializationRecordType.BinaryArray, id);
        Output.Write(PlainArray);
        Output.Write(ArrayRank);
        Output.Write(length);
        Output.Write((byte)element.Kind);
        WriteTypeDetail(element);
    }

    private void WriteHeader()
    {
        Begin(SerializationRecordType.SerializedStreamHeader, RootId);
        Output.Write(NoHeaders);
        Output.Write(MajorVersion);
        Output.Write(MinorVersion);

        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        Output.Write(StreamType.Library);
    }

    private void DescribeClass(int id, StreamType type, IReadOnlyList<(string Name, StreamType Type)> members)
    {
        bool ours = type.Kind == TypeKind.Class;
        Begin(
            ours
                ? SerializationRecordType.ClassWithMembersAndTypes
                : SerializationRecordType.SystemClassWithMembersAndTypes,
            id);
        Output.Write(type.Name);
        Output.Write(members.Count);

        // The format wants all names, then all kinds, then all details, so these loops cannot be
        // merged.
        foreach (var member in members)
            Output.Write(member.Name);
        foreach (var member in members)
            Output.Write((byte)member.Type.Kind);
        foreach (var member in members)
            WriteTypeDetail(member.Type);

        if (ours)
            Output.Write(LibraryId);
    }

    private void WriteTypeDetail(StreamType type)
    {
        // A String has no detail, so it matches no case and writes nothing.
        switch (type.Kind)
        {
            case TypeKind.Primitive:
                Output.Write((byte)type.Primitive);
                break;
            case TypeKind.SystemClass:
                Output.Write(type.Name);
                break;
            case TypeKind.Class:
                Output.Write(type.Name);
                Output.Write(LibraryId);
                break;
        }
    }

    private void Begin(SerializationRecordType record) => Output.Write((byte)record);

    private void Begin(SerializationRecordType record, int id)
    {
        Begin(record);
        Output.Write(id);
    }
}
