namespace Pelnor.Engine;

/// <summary>
/// The services of the running <see cref="World"/>. Every project imports this class statically, so code says
/// <c>Clock.GameTime</c> while the state itself lives, and dies, with the world.
/// </summary>
public static class Ambient
{
    public static GameClock Clock => World.Current.Clock;

    public static SceneManager Scenes => World.Current.Scenes;

    public static ResourceLibrary Resources => World.Current.Resources;

    public static TweenSystem Tweens => World.Current.Tweens;

    public static RandomSource Rng => World.Current.Random;

    public static Logger Log => World.Current.Log;

    public static MainThreadQueue MainThread => World.Current.MainThread;

    public static SettingsStore Settings => World.Current.Settings;

    public static Application App => World.Current.App;

    public static DeviceInfo Device => World.Current.Device;

    public static Display Screen => World.Current.Screen;

    public static InputState Input => World.Current.Input;

    public static PhysicsWorld Physics => World.Current.Physics;

    public static GraphicsSystem Graphics => World.Current.Graphics;

    public static UiSystem UI => World.Current.UI;

    public static AudioMixer Audio => World.Current.Audio;
}
