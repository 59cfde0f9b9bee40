/*
 * Feeds the loader damaged saves and checks that it refuses them at a bounded cost, keeps the bad
 * file and starts a new player. Damage holds the named ways to spoil a file: some alter the good
 * bytes, others write a stream of their own through the independent formatter. The constructor
 * first saves a player with 999 gold, so that a kept save and a new one can be told apart. The
 * last test adds random mutations, run in memory for speed.
 */
using static Pelnor.Gameplay.Tests.IndependentFormatter;

namespace Pelnor.Gameplay.Tests;

public sealed class BadSaveTests : DataTest
{
    /// <summary>
    /// 32 MiB in bytes. It limits everything allocated during a load, including what is collected
    /// again.
    /// </summary>
    private const long MemoryAllowance = 32 << 20;

    /// <summary>
    /// Each entry turns the good file into a bad one; those that ignore their argument build a
    /// stream from nothing. Several are small files that claim to be huge. In the shared list,
    /// 5,000 cars refer to one list of 5,000 wheels, which would become 25 million entries if it
    /// were copied for each car. Deep nesting keeps the 17-byte stream header and follows it with
    /// 100,000 arrays, each inside the last.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> Damage = new()
    {
        ["empty"] = _ => [],
        ["truncated"] = good => good[..^1],
        ["random"] = good => new Random(1).GetItems<byte>(good, good.Length),
        ["oversized"] = good => [.. good, .. new byte[2 << 20]],
        ["wrong root"] = _ => Write(new RemoteConfig()),
        ["foreign root"] = _ => Write(new Forgery("Elsewhere.Gadget", ("currentGold", 5))),
        ["foreign member"] = _ => PlayerWith("remoteConfig", new Version(1, 0)),
        ["foreign list"] = _ => PlayerWith("listCar", new List<Version> { new() }),
        ["wrong primitive"] = _ => PlayerWith("currentGold", 5.0),
        ["list longer than its array"] = _ => PlayerWith("listCar", CarList(new CarModelSave[1], size: 2)),
        ["huge run of nulls"] = _ => WithHugeNumber(n => PlayerWith("listCar", CarList(new CarModelSave[n], size: 1))),
        ["huge array"] = _ => WithHugeNumber(n => PlayerWith("unknown", new long[n])),
        ["one long list shared by many cars"] = _ => PlayerWith("listCar", Enumerable.Repeat(
            new CarModelSave { listWheel = [.. Enumerable.Repeat(new CustomModelSave(), 5000)] }, 5000).ToList()),
        ["deep nesting"] = good => [.. good[..17], .. Enumerable.Range(1, 100_000).SelectMany(ArrayOfOne)],
    };

    public BadSaveTests()
    {
        LaunchAndLoad();
        Player.currentGold = 999;
        Data.Save();
    }

    public static TheoryData<string> Kinds => [.. Damage.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnUnreadableSaveIsLoggedAndKeptAndANewPlayerStarts(string kind)
    {
        byte[] bad = Damage[kind](File.ReadAllBytes(SavePath));
        File.WriteAllBytes(SavePath, bad);

        Assert.InRange(Allocated(() => LaunchAndLoad()), 0, MemoryAllowance);

        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.StartsWith("[LoadData] Error"));
        // The bad bytes are set aside unchanged under a numbered name, and the save that takes
        // their place belongs to a new player.
        Assert.Equal(bad, File.ReadAllBytes(SavePath + ".unreadable-1"));
        Assert.Equal(0, ReadSave().currentGold);
    }

    [Fact]
    public void ASaveThatIsBrieflyLockedIsKeptBesideEarlierCasualties()
    {
        File.WriteAllText(SavePath + ".unreadable-1", "earlier");
        byte[] good = File.ReadAllBytes(SavePath);
        // The file is whole but can't be opened while this handle is held. It must be kept like a
        // damaged one, under number 2, since 1 is taken.
        using (File.Open(SavePath, FileMode.Open, FileAccess.Write, FileShare.None))
            LaunchAndLoad();

        Assert.Equal("earlier", File.ReadAllText(SavePath + ".unreadable-1"));
        Assert.Equal(good, File.ReadAllBytes(SavePath + ".unreadable-2"));
    }

    [Fact]
    public void AFailedWriteLeavesTheLastSaveWholeAndTheNextOneTriesAgain()
    {
        // A directory where the temporary file should go makes the write fail before the real save
        // is touched.
        var obstacle = Directory.CreateDirectory(SavePath + ".tmp");
        Player.currentGold = 5;
        Data.Save();
        Assert.Equal("SAVE GAME ERROR", Logged[^1].Message);
        Assert.Equal(999, ReadSave().currentGold);

        obstacle.Delete();
        Data.Save();
        Assert.Equal(5, ReadSave().currentGold);
    }

    [Fact]
    public void AMutatedSaveIsEitherRefusedOrMergesAndSavesAgain()
    {
        // The fixed seed gives the same 2,000 mutations on each run, so a failure can be repeated.
        var random = new Random(3);
        byte[] good = File.ReadAllBytes(SavePath);
        var outcomes = Enumerable.Range(0, 2000).Select(_ => Survives(Mutated(good, random))).ToList();

        // Both outcomes must occur; otherwise the mutations would be too mild or too harsh to test
        // one of the two paths.
        Assert.Contains(true, outcomes);
        Assert.Contains(false, outcomes);
    }

    /// <summary>Leaves out the file and the collections around it, which would take most of the time.</summary>
    private static bool Survives(byte[] stream)
    {
        PlayerModel? player = null;
        // Any exception from decoding counts as a refusal and leaves the player null. Merging and
        // encoding run outside this guard, so an exception there fails the test.
        long cost = Allocated(() => Record.Exception(() => player = SaveFormat.Decode<PlayerModel>(stream)));
        Assert.InRange(cost, 0, MemoryAllowance);
        if (player == null)
            return false;

        Data.cars!.UpdateFromSaveData(player.listCar);
        Data.characters!.UpdateFromSaveData(player.listCharacter);
        (player.listCar, player.listCharacter) = (Data.cars.SaveDataList, Data.characters.SaveDataList);
        return SaveFormat.Encode(player).Length > 0;
    }

    private static byte[] Mutated(byte[] good, Random random)
    {
        // Stays at least four bytes short of the end, so that the four-byte overwrite below never
        // runs past it.
        int at = random.Next(good.Length - 4);
        int elsewhere = random.Next(good.Length);
        byte[] extreme = BitConverter.GetBytes(random.GetItems([int.MaxValue, int.MinValue, 1 << 30, -1, 0, 1], 1)[0]);
        // Replaces a byte, flips one bit, overwrites four bytes with an extreme number, or jumps
        // to another place in the file. The shift binds before the XOR: a byte of 5 with bit 1
        // flipped becomes 7.
        return random.Next(4) switch
        {
            0 => [.. good[..at], (byte)random.Next(256), .. good[(at + 1)..]],
            1 => [.. good[..at], (byte)(good[at] ^ 1 << random.Next(8)), .. good[(at + 1)..]],
            2 => [.. good[..at], .. extreme, .. good[(at + 4)..]],
            _ => [.. good[..at], .. good[elsewhere..]],
        };
    }

    private static long Allocated(Action action)
    {
        // Counts the current thread only, so work that the action hands to other threads is not
        // included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The forged player has this one member and no others.
    /// </summary>
    private static byte[] PlayerWith(string member, object value) =>
        Write(new Forgery("Pelnor.PlayerModel", (member, value)));

    /// <summary>
    /// Takes the array and the size separately, so that a list can claim more items than its array
    /// holds.
    /// </summary>
    private static Forgery CarList(CarModelSave[] items, int size) =>
        new(typeof(List<CarModelSave>).FullName!, ("_items", items), ("_size", size), ("_version", 0));

    /// <summary>Writes a stream with a modest length in it, then makes every mention of that length enormous.</summary>
    private static byte[] WithHugeNumber(Func<int, byte[]> write)
    {
        const int Modest = 12_345;
        byte[] stream = write(Modest);
        // Each pass overwrites the match it found, so the search runs out and the loop ends. Four
        // bytes replace four, which leaves the stream's length unchanged.
        while (stream.AsSpan().IndexOf(BitConverter.GetBytes(Modest)) is var at and >= 0)
            BitConverter.TryWriteBytes(stream.AsSpan(at), 2_000_000_000);

        return stream;
    }

    /// <summary>The head of an object array of length one, whose element is whatever record comes next.</summary>
    private static byte[] ArrayOfOne(int id) => [16, .. BitConverter.GetBytes(id), 1, 0, 0, 0];
}
