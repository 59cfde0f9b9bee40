/*
 * Records, saves, loads and replays ghost cars through GhostManager, and checks how it treats bad
 * or missing data. A ghost is a list of shots, each with a time, a position and a rotation. Shots
 * reach the manager as JSON text, from a recording, from the current level's file in the data
 * folder or from a ghost built into the level. Tests that use a file set Player.currentLevel
 * first, since it decides the file's name.
 */
using System.Text.Json;
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class GhostManagerTests : DataTest
{
    private readonly GhostManager ghosts;

    public GhostManagerTests()
    {
        LaunchAndLoad();
        GhostResources.Register();
        RunFrames(2);
        ghosts = Spawn(new GhostManager { gamePlaying = true });
    }

    /// <summary>
    /// Shot i stands at (i, 0, 2i), so the car's position alone tells which shot is showing: (7, 0,
    /// 14) is shot 7.
    /// </summary>
    private static string Shots(int count) => new GhostData(
    [
        .. Enumerable.Range(0, count).Select(i => new GhostShot { posMark = new Vector3(i, 0, 2 * i) }),
    ]).ToJson();

    private List<LogEntry> Errors => [.. Logged.Where(entry => entry.Level == LogLevel.Error)];

    [Fact]
    public void AGhostOfOneShotAppearsAndIsHiddenAtTheNextFrameWithoutMoving()
    {
        // The manager stands away from both the origin and the only shot, at (40, 0, 40). The
        // ghost is its child, so a ghost that ends at (5, 0, 5) was never moved to the shot.
        ghosts.Object.Transform.Position = new Vector3(5, 0, 5);
        ghosts.LoadFromJson("""{"ghostShots":[{"timeMark":0,"posMark":{"x":40,"y":0,"z":40}}]}""");
        ghosts.PlayRecorded();
        var car = ghosts.theGhost!;
        Assert.True(car.ActiveInHierarchy);
        Assert.Same(ghosts.Transform, car.Transform.Parent);

        RunFrames();
        Assert.False(car.Active);
        Assert.False(ghosts.ghostPlaying);
        Assert.Equal(new Vector3(5, 0, 5), car.Transform.Position);
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 15f)]
    public void AReplayShowsOneShotAFrameFromTheSecondAndStopsAfterTheLast(float frameSeconds)
    {
        // The replay's clock is the smoothed frame time, which takes some frames to settle at a new rate.
        Host.FrameSeconds = frameSeconds;
        RunFrames(60);
        ghosts.LoadFromJson(Shots(300));
        ghosts.PlayRecorded();
        var car = ghosts.theGhost!;
        // The first frame already shows shot 1, so 299 frames reach shot 299, the last of the 300.
        for (int frame = 1; frame < 300; frame++)
        {
            RunFrames();
            Assert.Equal(new Vector3(frame, 0, 2 * frame), car.Transform.Position);
        }

        // One frame past the last shot hides the car but leaves it where it was.
        RunFrames();
        Assert.False(car.Active);
        Assert.Equal(new Vector3(299, 0, 598), car.Transform.Position);
        // The clock counts milliseconds and stops with the last shot: 299 frames make about 4983
        // ms at 60 frames a second and 19933 ms at 15.
        Assert.Equal(299 * frameSeconds * 1000, ghosts.replayTime, 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARecordingIsKeptAsTheLevelsFileAndReplayedFromIt(bool withTarget)
    {
        var target = new SceneObject("Car").Spawn().Transform;
        // Without a target the manager records its own transform, so that is what the loop has to
        // move.
        var recorded = withTarget ? target : ghosts.Transform;
        Player.currentLevel = 2;
        ghosts.StartRecord(withTarget ? target : null);
        for (int i = 1; i <= 3; i++)
        {
            // The pose is set before the frame that records it, so three frames give exactly three
            // shots, with x at 1, 2 and 3.
            recorded.SetPose(new Vector3(i, 0.5f, -i), Quaternion.Euler(new Vector3(0, 30 * i, 0)));
            RunFrames();
        }

        ghosts.StopRecord();
        Assert.False(ghosts.gamePlaying);
        string text = File.ReadAllText(Path.Combine(DataFolder, "Level2.txt"));
        Assert.DoesNotContain('\n', text);
        var first = JsonDocument.Parse(text).RootElement.GetProperty("ghostShots")[0];
        Assert.Equal(1, first.GetProperty("posMark").GetProperty("x").GetSingle());
        Assert.True(first.GetProperty("rotMark").TryGetProperty("w", out _));
        Assert.True(first.GetProperty("timeMark").GetSingle() > 0);

        // Emptied so that the shots compared below can only have come from the file.
        ghosts.lastReplayList = [];
        ghosts.StartReplay();
        Assert.Equal([1f, 2f, 3f], ghosts.lastReplayList.Select(shot => shot.posMark.X));
        Assert.Equal(
            Quaternion.Euler(new Vector3(0, 60, 0)).Y, ghosts.lastReplayList[1].rotMark.Y, 5);
        // Pairs each shot with the one after it. Neighbours have to lie one frame apart, about
        // 16.67 ms at 60 frames a second.
        Assert.All(ghosts.lastReplayList.Zip(ghosts.lastReplayList.Skip(1)), pair =>
            Assert.Equal(1000 / 60f, pair.Second.timeMark - pair.First.timeMark, 0.01f));
        Assert.True(ghosts.ghostPlaying);
    }

    [Fact]
    public void ALevelWithoutAFileRacesItsBuiltInGhostAndOneWithNeitherStartsNone()
    {
        Player.currentLevel = 1;
        ghosts.StartReplay();
        Assert.True(ghosts.lastReplayList.Count > 100);
        Assert.True(ghosts.ghostPlaying);
        Assert.NotNull(ghosts.theGhost);

        // Removes the first level's ghost and its shots, or they could pass for a ghost of level
        // 3, which has neither a file nor a built-in one.
        ghosts.ClearGhost();
        ghosts.lastReplayList = [];
        Player.currentLevel = 3;
        ghosts.StartReplay();
        Assert.False(ghosts.ghostPlaying);
        Assert.DoesNotContain(Scenes.FindAll<MeshRenderer>(), renderer => renderer.Object.Name.Contains("ghost"));
    }

    [Theory]
    [InlineData("not a ghost")]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("""{"ghostShots":[null]}""")]
    [InlineData("""{"ghostShots":[{"posMark":{"x":"far"}}]}""")]
    [InlineData("""{"ghostShots":[{"rotMark":{"w":{"x":1}}}]}""")]
    [InlineData("""{"ghostShots":{"timeMark":1}}""")]
    public void AMalformedGhostIsLoggedAndTheOneLoadedBeforeStays(string text)
    {
        ghosts.LoadFromJson(Shots(4));
        var before = ghosts.lastReplayList;

        ghosts.LoadFromJson(text);
        // Compares references, so even a new list with equal shots would fail: bad text must leave
        // the old list untouched.
        Assert.Same(before, ghosts.lastReplayList);
        Assert.Single(Errors);

        // Sends the same text through the level's file. One more error makes two, so each route
        // reports the problem once.
        Player.currentLevel = 4;
        File.WriteAllText(Path.Combine(DataFolder, "Level4.txt"), text);
        ghosts.StartReplay();
        Assert.Same(before, ghosts.lastReplayList);
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void MissingKeysKeepTheirDefaults()
    {
        // An empty object is valid and means a ghost of no shots, unlike the malformed texts: it
        // replaces the list and logs nothing.
        ghosts.LoadFromJson("{}");
        Assert.Empty(ghosts.lastReplayList);

        ghosts.LoadFromJson("""{"ghostShots":[{},{"posMark":{"y":2}}]}""");
        // A missing rotation has to become the identity, not four zeros, which would be no
        // rotation at all. In the second shot x and z are absent and stay 0.
        Assert.Equal(Quaternion.Identity, ghosts.lastReplayList[0].rotMark);
        Assert.Equal(new Vector3(0, 2, 0), ghosts.lastReplayList[1].posMark);
        Assert.Empty(Errors);
    }

    [Fact]
    public void NothingIsSavedOrLoadedBeforeAStart()
    {
        // This manager was never told that a game is playing. It holds a shot, so an empty
        // recording can't be the reason that nothing is saved. Saving and loading log one error
        // each.
        var fresh = Spawn(new GhostManager());
        fresh.framesList.Add(new GhostShot());
        fresh.StopRecord();
        fresh.LoadFromFile();
        Assert.Equal(2, Errors.Count);
        Assert.Empty(Directory.GetFiles(DataFolder, "Level*.txt"));
        Assert.Empty(fresh.lastReplayList);
    }

    [Fact]
    public void EveryCarHasAGhostThatCannotCollide()
    {
        foreach (var car in Data.cars!.listCars)
        {
            var ghost = car.CarGhost!.Instantiate();
            Assert.NotNull(ghost.Get<MeshRenderer>());
            // Inactive children are searched too, since a collider there would start to work once
            // its object was switched on.
            Assert.Empty(ghost.GetAllInChildren<Collider>(includeInactive: true));
            Assert.All(
                ghost.GetAllInChildren<MeshRenderer>(),
                renderer => Assert.True(renderer.SharedMaterial.IsBlended));
        }
    }
}
