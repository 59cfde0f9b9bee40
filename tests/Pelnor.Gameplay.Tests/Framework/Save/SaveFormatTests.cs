/*
 * Checks SaveFormat against the base library's binary formatter, with each side decoding what the
 * other encoded. Models are filled by reflection and compared through Dump, while the class
 * records in the two streams are compared by name and member order. Hand-made records stand in for
 * a save with missing and unknown members. Scrambled and ScrambledObject call each other to build
 * the model and draw from one shared random sequence.
 */
using System.Collections;
using System.Formats.Nrbf;
using static Pelnor.Gameplay.Tests.IndependentFormatter;

namespace Pelnor.Gameplay.Tests;

public sealed class SaveFormatTests : DataTest
{
    /// <summary>
    /// The fixed seed makes a failing run repeat with the same values.
    /// </summary>
    private readonly Random random = new(7);

    [Fact]
    public void EachFormatterReadsWhatTheOtherWrote()
    {
        // Several rounds, so that two flags stored in each other's place cannot agree by luck.
        for (int round = 0; round < 10; round++)
        {
            var player = (PlayerModel)Scrambled(typeof(PlayerModel));
            // Covers a null list, an empty list, a null string and one string instance held by two
            // fields, which the stream may store as a reference.
            player.listCar![0].listSideBumper = null;
            player.listCar[0].listSpoiler!.Clear();
            player.listMode![0].name = null;
            player.listMode[1].name = player.name;

            Assert.Equal(Dump(player), Dump(Read(SaveFormat.Encode(player))));
            Assert.Equal(Dump(player), Dump(SaveFormat.Decode<PlayerModel>(Write(player))));
        }
    }

    [Fact]
    public void OurStreamNamesTheSameClassesAndMembersInTheSameOrder()
    {
        var player = (PlayerModel)Scrambled(typeof(PlayerModel));
        Assert.Equal(Classes(Write(player)), Classes(SaveFormat.Encode(player)));
    }

    [Fact]
    public void MissingMembersAreZeroAndUnknownOnesAreSkipped()
    {
        // Wraps a string in 20,000 one-element arrays, so skipping the unknown member by recursion
        // would risk exhausting the stack.
        object nested = "the core";
        for (int depth = 0; depth < 20_000; depth++)
            nested = new[] { nested };

        var player = SaveFormat.Decode<PlayerModel>(Write(new Forgery(
            "Pelnor.PlayerModel", ("pet", new Forgery("Elsewhere.Gadget")), ("currentGem", 8), ("nest", nested))));

        Assert.Equal((8, 0, 0, false), (player.currentGem, player.currentQuest, player.sound, player.firstStart));
        Assert.Null(player.listCar);
        // A missing remoteConfig equals a newly constructed one, whereas a missing listCar is
        // null.
        Assert.Equal(Dump(new RemoteConfig()), Dump(player.remoteConfig));
    }

    /// <summary>
    /// The set drops repeats and ignores record order, but member order inside a description still
    /// counts.
    /// </summary>
    private static SortedSet<string> Classes(byte[] stream)
    {
        NrbfDecoder.Decode(new MemoryStream(stream), out var records);
        return [.. records.Values.OfType<ClassRecord>().Select(Describe)];

        static string Describe(ClassRecord record)
        {
            var type = record.TypeName;
            string name = type.IsConstructedGenericType
                ? $"{type.Name} of {type.GetGenericArguments()[0].FullName}"
                : $"{type.FullName} in {type.AssemblyName?.Name}";
            return $"{name}: {string.Join(' ', record.MemberNames)}";
        }
    }

    /// <summary>Fills every field by reflection, so that one which the layout forgets fails the tests.</summary>
    private object Scrambled(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.ToObject(type, random.Next(2)),
        TypeCode.Boolean => random.Next(2) == 0,
        TypeCode.Int32 => random.Next(int.MinValue, int.MaxValue),
        TypeCode.Single => random.NextSingle(),
        TypeCode.String => "Zoë " + new string('車', random.Next(100)),
        TypeCode.DateTime => new DateTime(random.NextInt64(DateTime.MaxValue.Ticks), (DateTimeKind)random.Next(2)),
        _ => ScrambledObject(type),
    };

    /// <summary>
    /// Needs a parameterless constructor and a model without type cycles, or the recursion would
    /// not end.
    /// </summary>
    private object ScrambledObject(Type type)
    {
        object value = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields())
            field.SetValue(value, Scrambled(field.FieldType));

        // Five entries leave spare capacity, which the other formatter writes as a run of nulls.
        while (value is IList { Count: < 5 } list)
            list.Add(Scrambled(type.GenericTypeArguments[0]));

        return value;
    }
}
