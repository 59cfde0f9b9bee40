/*
 * Builds the base scene's two sound objects: a controller whose clip fields are filled from the
 * music and interface sound sets, and a listener. Each call makes new objects, and the main
 * scene's iterator calls each method once per enumeration.
 */
namespace Pelnor.Content;

/// <summary>The base scene's objects for sound.</summary>
public static class AudioObjects
{
    public static SceneObject Controller() => new("AudioController", new AudioController
    {
        background = Music.Garage,
        background2 = Music.CoastRoad,
        background3 = Music.Downtown,
        click = InterfaceSounds.Click,
        spin = InterfaceSounds.Spin,
        claimReward = InterfaceSounds.ClaimReward,
        typing = InterfaceSounds.Typing,
        horn = InterfaceSounds.Horn,
        coin = InterfaceSounds.Coin,
        unlock = InterfaceSounds.Unlock,
        questNotice = InterfaceSounds.QuestNotice,
        missionNotice = InterfaceSounds.MissionNotice,
        missionPassed = InterfaceSounds.MissionPassed,
        missionFailed = InterfaceSounds.MissionFailed,
        triggerCheckpoint = InterfaceSounds.Checkpoint,
        alertWarning = InterfaceSounds.AlertWarning,
    });

    /// <summary>
    /// The listener and its target sit together on one object.
    /// </summary>
    public static SceneObject Listener() => new("AudioListener", new AudioListener(), new AudioListenerTarget());
}
