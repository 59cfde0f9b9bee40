/*
 * Drives the fake-player name list, the flag look-up and the address-to-country look-up through a
 * spawned world, with HTTP answered by a LoopbackServer instead of real services. The constructor
 * clears static state that outlives a test, and a test then registers its own name resource or
 * calls Serve before it touches the code under test. Look-ups and downloads are routines, so
 * Lookup and Finish start them and pump frames through RunUntilReal until they end. Results are
 * read back from the collected records, the log and the paths the server noted.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Pelnor.Content;
using static Pelnor.Gameplay.Tests.LoopbackServer;

namespace Pelnor.Gameplay.Tests;

public sealed partial class FakePlayerTests : WorldTest, IDisposable
{
    /// <summary>
    /// Filled by the look-up's callback. Lookup expects exactly one entry at its end, so a test can
    /// call it once.
    /// </summary>
    private readonly List<FakePlayerData> found = [];
    /// <summary>
    /// Stays null in a test that serves nothing, which is why Dispose uses a null check.
    /// </summary>
    private LoopbackServer? server;

    /// <summary>
    /// The resources are registered first so that a test can replace the name list afterwards. The
    /// two lists, the flag and the hosts are static, so without the reset a cached value from one
    /// test would decide the next.
    /// </summary>
    public FakePlayerTests()
    {
        RankingResources.Register();
        FakePlayerManager.nameDatas = [];
        FakePlayerManager.tempUserFakes = [];
        PlayerHelper.playerFlag = null;
        PlayerHelper.Hosts = new();
    }

    /// <summary>
    /// Built anew from the log at each read, so a caller sees the errors logged up to that moment.
    /// </summary>
    private List<string> Errors => [.. Logged.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)];

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here and not in the
    /// base class. The base clean-up therefore has to be called by hand, after the server and the
    /// hosts are gone.
    /// </summary>
    void IDisposable.Dispose()
    {
        server?.Dispose();
        PlayerHelper.Hosts = new();
        base.Dispose();
    }

    /// <summary>
    /// Generated names follow "Player N", where N is a base of 10000 to 99998 plus i * (i - 1000),
    /// with i counting from 1001 to 1019. The smallest N is 10000 + 1001 * 1 = 11001 and the
    /// largest is 99998 + 1019 * 19 = 119359.
    /// </summary>
    [Fact]
    public void AnEmptyNameListStillHoldsNineteenGeneratedNamesInRange()
    {
        Resources.Register(FakePlayerManager.NamesResource, () => """{"items":[]}""");
        var names = FakePlayerManager.NameDatas;

        Assert.Equal(19, names.Count);
        foreach (var (entry, i) in names.Select((entry, index) => (entry, index + 1001)))
        {
            int number = int.Parse(PlayerNumber().Match(entry.name).Groups[1].Value);
            Assert.InRange(number - i * (i - 1000), 10000, 99998);
            Assert.InRange(number, 11001, 119359);
            Assert.Equal("", entry.countryCode);
        }

        // A second read returns the same list object, so the random names stay put once made.
        Assert.Same(names, FakePlayerManager.NameDatas);
    }

    /// <summary>
    /// Two usable entries plus the 19 generated ones give 21, so the null entry is dropped. A
    /// missing or null text field reads as an empty string.
    /// </summary>
    [Fact]
    public void TheNameListIsReadFromItsResourceAndAnUnreadableOneIsLogged()
    {
        Resources.Register(
            FakePlayerManager.NamesResource,
            () => """{"items":[{"name":"Ada","countryCode":"SE"},{"name":"Bo","country":null},null]}""");
        var names = FakePlayerManager.NameDatas;
        Assert.Equal(21, names.Count);
        Assert.Equal(("Ada", "SE", ""), (names[0].name, names[0].countryCode, names[0].ipAddress));
        Assert.Equal("", names[1].country);

        // Emptying the cache forces a new read. A number where the name's text belongs makes the
        // whole list unreadable, which leaves the 19 generated names and one logged error.
        FakePlayerManager.nameDatas = [];
        Resources.Register(FakePlayerManager.NamesResource, () => """{"items":[{"name":1}]}""");
        Assert.Equal(19, FakePlayerManager.NameDatas.Count);
        Assert.Single(Errors);
    }

    /// <summary>
    /// Three flags serve five requested entries, so three come back and the other two are logged.
    /// No flag or name is used twice within one answer.
    /// </summary>
    [Fact]
    public void AskingForMoreEntriesThanFlagsLogsEachOneMissing()
    {
        Resources.Register(FakePlayerManager.NamesResource, () => """{"items":[]}""");
        var manager = Spawn(new FakePlayerManager { flags = [Flag("A"), Flag("B"), Flag("C")] });

        var entries = manager.GetFakeUserData(5);
        Assert.Equal(3, entries.Count);
        Assert.Equal(2, Errors.Count);
        Assert.Equal(["A", "B", "C"], entries.Select(entry => entry.avatar!.Name).Order());
        Assert.All(entries, entry => Assert.Equal((-1, "", ""), (entry.order, entry.country, entry.ipAddress)));
        Assert.Equal(entries.Count, entries.Select(entry => entry.name).Distinct().Count());

        // The answer is the shared static list, refilled by the next call. A caller that wants to
        // keep an entry has to clone it first, as here.
        var kept = entries[0].Clone();
        Assert.Same(FakePlayerManager.tempUserFakes, manager.GetFakeUserData(1));
        Assert.Single(FakePlayerManager.tempUserFakes);
        Assert.NotSame(kept, FakePlayerManager.tempUserFakes[0]);
    }

    /// <summary>
    /// The code is compared with its case, so "us" and the empty code both end at the default flag.
    /// </summary>
    [Fact]
    public void AFlagIsFoundByItsExactCodeOrElseADefaultStandsIn()
    {
        var us = Flag("US");
        var spare = Flag("spare");
        Spawn(new FakePlayerManager { flags = [Flag("DE"), us], flagDefaults = [spare] });
        Assert.Same(us, FakePlayerManager.GetFlagCountry("US"));
        Assert.Same(spare, FakePlayerManager.GetFlagCountry("us"));
        Assert.Same(spare, FakePlayerManager.GetFlagCountry(""));
    }

    /// <summary>
    /// No manager is spawned here, yet one exists after the first flag look-up, and an unknown code
    /// later does not add a second. More than 19 names shows that the registered list was read and
    /// not just the generated ones.
    /// </summary>
    [Fact]
    public void TheGameFlagsEveryCountryOfItsNameListFromItsOwnTemplate()
    {
        var names = FakePlayerManager.NameDatas;
        Assert.True(names.Count > 19);

        var flag = FakePlayerManager.GetFlagCountry("JP");
        Assert.Equal("JP", flag!.Name);
        Assert.True(FakePlayerManager.Instance!.flagDefaults.Count >= 1);
        FakePlayerManager.GetFlagCountry("??");
        Assert.Single(Scenes.FindAll<FakePlayerManager>());
        var codes = FakePlayerManager.Instance.flags.Select(sprite => sprite.Name).ToHashSet();
        Assert.All(names.Where(entry => entry.countryCode.Length > 0), entry => Assert.Contains(entry.countryCode, codes));
        Assert.All(FakePlayerManager.Instance.flags, sprite => Assert.True(sprite.NativeSize.X > 0));
    }

    /// <summary>
    /// Language names are matched with their case: "German" gives "DE", while "german" is unknown
    /// and falls back to "US".
    /// </summary>
    [Theory]
    [InlineData("German", "DE")]
    [InlineData("Greek", "JR")]
    [InlineData("Czech", "HK")]
    [InlineData("Chinese Traditional", "CN")]
    [InlineData("Klingon", "US")]
    [InlineData("german", "US")]
    public void ALanguageGivesItsCountryAndAnUnknownOneTheUnitedStates(string language, string code)
    {
        Assert.Equal(code, PlayerHelper.ToCountryCode(language));
        Assert.Equal(43, PlayerHelper.COUTRY_CODES.Count);
    }

    /// <summary>
    /// The line break after the address is trimmed before it goes into the second request's path.
    /// Country and code are both stored in lower case.
    /// </summary>
    [Fact]
    public void TheLookupFindsTheAddressAndTheCountryInLowerCase()
    {
        Serve(path => path == "/"
            ? Text("203.0.113.7\n")
            : Text("""{"status":"success","country":"Mixed CASE Land","countryCode":"Mc","lat":1.5,"lon":2}"""));

        var record = Lookup();
        Assert.Equal(("203.0.113.7", "mixed case land", "mc"), (record.ipAddress, record.country, record.countryCode));
        Assert.Equal(["/", "/json/203.0.113.7"], server!.Asked);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The first reply is put into the path of the second request, so anything but a plain address
    /// has to stop the look-up there. The server being asked for "/" alone proves it. The last row
    /// answers after 3 seconds against a limit of 1, which gives the timeout.
    /// </summary>
    [Theory]
    [InlineData(500, "203.0.113.7", 0, "ipToGeoLocation: Error: ")]
    [InlineData(200, "../admin?drop=1", 0, "ipToGeoLocation: the reply is not an address")]
    [InlineData(200, "203.0.113.7/../../x", 0, "ipToGeoLocation: the reply is not an address")]
    [InlineData(200, "203.0.113.7", 3000, "ipToGeoLocation: Error: Request timeout")]
    public void AnAddressThatIsNotFoundEndsTheLookupEmptyHanded(int status, string reply, int delay, string error)
    {
        Serve(path => path == "/" ? Text(reply, status) with { DelayMilliseconds = delay } : Text("{}"));

        var record = Lookup(timeOut: 1);
        Assert.Equal(JsonOf(new FakePlayerData()), JsonOf(record));
        Assert.Equal(["/"], server!.Asked);
        Assert.StartsWith(error, Assert.Single(Errors));
    }

    /// <summary>
    /// The rows are broken JSON, a reported failure, text where a number belongs and an HTTP error.
    /// In all four the address already found is kept, here an IPv6 one, and country and code stay
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(200, "{not json", "Unsuccessful GeoData request: {not json")]
    [InlineData(200, """{"status":"fail","country":""}""", "Unsuccessful GeoData request: ")]
    [InlineData(200, """{"country":"Sweden","lat":"north"}""", "Unsuccessful GeoData request: ")]
    [InlineData(404, "", ": Error: HTTP/1.1 404")]
    public void AnUnusableCountryReplyKeepsOnlyTheAddress(int status, string reply, string error)
    {
        Serve(path => path == "/" ? Text("2001:db8::5") : Text(reply, status));

        var record = Lookup();
        Assert.Equal(("2001:db8::5", "", ""), (record.ipAddress, record.country, record.countryCode));
        Assert.StartsWith(error, Errors[^1]);
    }

    /// <summary>
    /// The hosts are still the empty ones from the constructor. The callback must be called even
    /// so, or Lookup would wait until its time limit.
    /// </summary>
    [Fact]
    public void WithoutAHostTheLookupAsksNobodyAndEndsAtOnce()
    {
        var record = Lookup();
        Assert.Equal(JsonOf(new FakePlayerData()), JsonOf(record));
        Assert.NotNull(FakePlayerManager.Instance);
    }

    /// <summary>
    /// "German" leads to the code "DE", which names both the request path and the saved file.
    /// Clearing the flag makes the second load fetch it again, and the single noted request shows
    /// that it came from disk.
    /// </summary>
    [Fact]
    public void ThePlayersFlagIsDownloadedOnceThenReadFromItsFile()
    {
        Device.Language = "German";
        Serve(_ => new Reply(200, Png()));
        PlayerHelper.Hosts = new(FlagImages: server!.Address);

        Finish(PlayerHelper.DoLoadPlayerFlag("flags/kept"));
        Assert.Equal(new Vector2(3, 2), PlayerHelper.playerFlag!.NativeSize);
        Assert.True(File.Exists(Path.Combine(DataFolder, "flags", "kept", "DE.png")));

        PlayerHelper.playerFlag = null;
        Finish(PlayerHelper.DoLoadPlayerFlag("flags/kept"));
        Assert.Equal(new Vector2(3, 2), PlayerHelper.playerFlag!.NativeSize);
        Assert.Equal(["/DE/flat/64.png"], server.Asked);
    }

    /// <summary>
    /// The request uses the code in upper case, "SE", while the file keeps the code as given,
    /// "se.png". For "NO" the status is 200 but the bytes are no picture, so nothing is saved and
    /// the flag from the first download is cleared.
    /// </summary>
    [Fact]
    public void AFlagIsKeptUnderTheCodeAsGivenAndAFailedOneIsLogged()
    {
        Serve(path => path == "/SE/flat/64.png" ? new Reply(200, Png()) : Text("not a picture"));
        PlayerHelper.Hosts = new(FlagImages: server!.Address);

        Finish(PlayerHelper.DownloadAndSaveFlag("se", "flags"));
        Assert.NotNull(PlayerHelper.playerFlag);
        Assert.NotNull(Texture.Decode(File.ReadAllBytes(Path.Combine(DataFolder, "flags", "se.png"))));

        Finish(PlayerHelper.DownloadAndSaveFlag("NO", "flags"));
        Assert.Null(PlayerHelper.playerFlag);
        Assert.False(File.Exists(Path.Combine(DataFolder, "flags", "NO.png")));
        Assert.StartsWith("Failed to download flag: ", Assert.Single(Errors));
    }

    /// <summary>
    /// A code must be two letters and the folder must stay below the data folder. For example,
    /// "flags/../../elsewhere" goes down one level and up two, so it ends outside. The refusal
    /// comes before any request and also clears the old flag.
    /// </summary>
    [Theory]
    [InlineData("../x", "flags")]
    [InlineData("U", "flags")]
    [InlineData("USA", "flags")]
    [InlineData("U1", "flags")]
    [InlineData("US", "..")]
    [InlineData("US", "flags/../../elsewhere")]
    [InlineData("US", "/tmp")]
    public void AFlagNeverLeavesTheDataFolder(string code, string folder)
    {
        Serve(_ => new Reply(200, Png()));
        PlayerHelper.Hosts = new(FlagImages: server!.Address);
        PlayerHelper.playerFlag = Flag("old");

        Finish(PlayerHelper.DownloadAndSaveFlag(code, folder));
        Assert.Empty(server.Asked);
        Assert.Null(PlayerHelper.playerFlag);
        Assert.Single(Errors);
    }

    /// <summary>
    /// A name of another form leaves the group empty, and int.Parse then throws and fails the test.
    /// </summary>
    [GeneratedRegex(@"^Player (\d+)$")]
    private static partial Regex PlayerNumber();

    private static Sprite Flag(string name) => new(new Texture(2, 2)) { Name = name };

    /// <summary>
    /// Compares records by content. The serializer skips public fields by default, so without
    /// IncludeFields two records that differ in a field could look equal.
    /// </summary>
    private static string JsonOf(FakePlayerData record) =>
        JsonSerializer.Serialize(record, new JsonSerializerOptions { IncludeFields = true });

    /// <summary>A picture of three by two pixels.</summary>
    private static byte[] Png() => new Texture(3, 2).Fill(_ => Color.White).EncodePng();

    /// <summary>
    /// The address and country hosts are the same server, told apart by path: "/" and "/json/...".
    /// Flag tests set Hosts again after this call, because the image host is not set here.
    /// </summary>
    private void Serve(Func<string, Reply> answer)
    {
        server = new LoopbackServer(answer);
        PlayerHelper.Hosts = new(server.Address, server.Address);
    }

    private FakePlayerData Lookup(int timeOut = 5)
    {
        MainThread.Enqueue(FakePlayerManager.DOGetPlayerLocation(found.Add, timeOut));
        RunUntilReal(() => found.Count > 0);
        // A few more frames give a wrongly repeated callback time to arrive, which Assert.Single
        // would then catch.
        RunFrames(3);
        return Assert.Single(found);
    }

    /// <summary>
    /// A routine needs a component as its owner, so an empty one is spawned to run it.
    /// </summary>
    private void Finish(Steps steps)
    {
        var routine = Spawn(new Mark()).StartRoutine(steps);
        RunUntilReal(() => !routine.IsRunning);
    }

    /// <summary>Runs frames until the condition holds, as long as it takes a server to answer in real time.</summary>
    private void RunUntilReal(Func<bool> condition, double seconds = 10)
    {
        // Measured in real time because the server answers on other threads, whatever the game
        // clock says. The limit turns a routine that hangs into a failed test.
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed.TotalSeconds < seconds, $"Still waiting after {seconds} s.");
            RunFrames();
            Thread.Sleep(1);
        }
    }

    /// <summary>An owner for the routines under test.</summary>
    private sealed class Mark : Component;
}
