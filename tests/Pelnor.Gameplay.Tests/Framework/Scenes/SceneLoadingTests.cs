/*
 * Loads scenes through SceneHelper, first built-in ones and then a city that must be downloaded.
 * The download tests share AskForTheCity, which boots with a pending download and stops at the
 * offer; each test then sets its network or download failure before clicking OK. RunUntil drives
 * the game until the awaited state appears.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class SceneLoadingTests : GameTest
{
    private static readonly string CityKey = LocalConfig.pathSceneName[LocalConfig.CityKey];
    private static readonly string City = LocalConfig.sceneName[LocalConfig.CityScene];

    [Theory]
    [InlineData("Town", true)]
    [InlineData("Atlantis", false)]
    [InlineData("Broken", false)]
    public void ABuiltInLoadReplacesTheContentSceneAndReportsHonestly(string name, bool expected)
    {
        Boot();
        Scenes.Register(new("Town", () => []));
        Scenes.Register(new("Broken", () => throw new InvalidOperationException()));
        // Null means no report yet, so a reported false also ends the wait.
        bool? reported = null;

        SceneHelper.LoadScene(name, loaded => reported = loaded);
        RunUntil(() => reported != null);

        Assert.Equal(expected, reported);
        // Skips the first scene loaded; a failed load must add nothing after it.
        Assert.Equal(expected ? [name] : [], Scenes.Loaded.Skip(1).Select(scene => scene.Name));
        // Only the scene whose builder throws leaves an exception; an unregistered name just
        // reports false.
        Assert.Equal(name == "Broken" ? 1 : 0, TakeExceptions().Count);
    }

    [Fact]
    public void ADownloadIsOfferedWaitsOutAMissingNetworkAndThenGoesOnByItself()
    {
        AskForTheCity();
        App.NetworkReachable = false;
        Click("OK");
        RunUntil(() => Popups.Network.IsRunning);
        Assert.True(SceneHelper.isLoadFail);

        // Back while the popup is still sliding in.
        App.NetworkReachable = true;
        RunUntil(() => Popups.Loading.imgFill.FillAmount > 0 && Popups.Loading.txtDownload!.Object.Active);
        Assert.Matches(@"^Downloading new content\.\.\. \([\d.]+/50Mb\)$", Popups.Loading.txtDownload!.Text);

        RunUntil(() => !Popups.Loading.IsRunning);
        Assert.Equal(City, Scenes.Active.Name);
        Assert.Equal(0.3f * Player.music, AudioController.Instance!.MusicSource.Volume, 4);
        Assert.False(SceneHelper.isLoadAddressable);
    }

    [Fact]
    public void AFailedDownloadToastsAndLeavesTheLoadingScreenUp()
    {
        AskForTheCity();
        Switches.FailsDownloads = true;
        Click("OK");

        RunUntil(() => Shows("An Error Occurred. Please Try Again!"));
        // Five more seconds give the loading screen time to close if it were going to.
        Run(5);
        Assert.True(Popups.Loading.IsRunning && SceneHelper.isLoadAddressable);
    }

    private void AskForTheCity()
    {
        // The shift gives 50 × 1,048,576 = 52,428,800 bytes, which the offer shows as 50Mb.
        Boot(settings => (settings.UseAddressable, settings.Switches.PendingDownloads[CityKey]) = (true, 50 << 20));
        Scenes.Register(new(City, () => []));
        GameController.Instance.StartRoutine(GameController.Instance.LoadSceneCity(isForce: true));
        RunUntil(() => Shows("You must download 50Mb of additional"));
        Run(0.3f);
    }
}
