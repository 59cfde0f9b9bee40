using System.Collections;
using System.Runtime.CompilerServices;

namespace Pelnor;

/// <summary>One of our classes, described by a table of its members in the order in which they are stored.</summary>
/// <param name="name">The class's name in the stream.</param>
/// <param name="afterRead">Completes an object once its members have been read.</param>
internal sealed class RecordCodec<T>(string name, Action<T>? afterRead = null)
    : Codec<T>(new StreamType(TypeKind.Class, name)), IEnumerable where T : class
{
    private readonly List<(string Name, StreamType Type)> declared = [];
    private readonly List<Member> members = [];

    public delegate ref TValue Field<TValue>(T owner);

    public void Add(string member, Field<bool> field) => Add(member, field, Primitives.Boolean);

    public void Add(string member, Field<int> field) => Add(member, field, Primitives.Int32);

    public void Add(string member, Field<float> field) => Add(member, field, Primitives.Single);

    public void Add(string member, Field<DateTime> field) => Add(member, field, Primitives.DateTime);

    public void Add(string member, Field<string?> field) => Add(member, field, Primitives.String);

    public void Add<TItem>(string member, Field<List<TItem>?> field, RecordCodec<TItem> item) where TItem : class =>
        Add(member, field, new ListCodec<TItem>(item));

    public void Add<TValue>(string member, Field<TValue> field, Codec<TValue> codec)
    {
        declared.Add((member, codec.Type));
        members.Add(new Member(
            member,
            Write: (writer, owner) => codec.Write(writer, field(owner)),
            Read: (owner, decoded, budget) => field(owner) = codec.Read(decoded, budget)!));
    }

    public override void Write(NrbfWriter writer, T? value)
    {
        if (value == null)
            writer.WriteNull();
        else
            writer.WriteReference((later, id) => WriteRecord(later, id, value));
    }

    public void WriteRecord(NrbfWriter writer, int id, T value)
    {
        writer.BeginClass(id, Type, declared);
        foreach (var member in members)
            member.Write(writer, value);
    }

    /// <summary>Lets a table be written as a collection initialiser.</summary>
    IEnumerator IEnumerable.GetEnumerator() => declared.GetEnumerator();

    /// <summary>
    /// No constructor runs, so a missing member is zero and not a new player's value. Unknown members are never looked
    /// at, and since no listed class contains itself, no stream can make this recurse deeply.
    /// </summary>
    protected override T Build(object decoded, ReadBudget budget)
    {
        var record = Type.Expect(decoded);
        var value = (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        foreach (var member in members)
        {
            if (record.HasMember(member.Name))
                member.Read(value, record.GetRawValue(member.Name), budget);
        }

        afterRead?.Invoke(value);
        return value;
    }

    private sealed record Member(string Name, Action<NrbfWriter, T> Write, Action<T, object?, ReadBudget> Read);
}
