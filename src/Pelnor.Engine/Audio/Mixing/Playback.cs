namespace Pelnor.Engine;

/// <summary>
/// The main thread's side of one playing clip. It keeps the time, and holds a voice while it is audible.
/// </summary>
internal sealed class Playback
{
    /// <summary>66 dB below full scale.</summary>
    private const float FaintestGain = 0.0005f;

    private AudioClip? clip;
    private float gain;
    private Voice? voice;

    public bool IsActive => clip != null;

    public double Time { get; private set; }

    public void Start(AudioClip clip, float gain)
    {
        this.clip = clip;
        this.gain = gain;
    }

    public void Stop()
    {
        DropVoice();
        clip = null;
        Time = 0;
    }

    public void Seek(float seconds)
    {
        DropVoice();
        Time = seconds > 0 ? seconds : 0;
    }

    public void Feed(AudioOutput output, VoiceSettings settings)
    {
        if (clip == null)
            return;

        settings = settings with { Gain = settings.Gain * gain };

        // Written so that a gain which is not a number counts as silence, and never reaches the mix.
        if (!(settings.Gain.Length() > FaintestGain))
            DropVoice();
        else if (voice != null)
            voice.Steer(settings);
        else
            voice = output.StartVoice(clip, Time, settings);
    }

    public void Advance(float clipSeconds, bool loop)
    {
        if (clip == null)
            return;

        Time += clipSeconds;
        if (loop)
        {
            Time %= clip.Length;
        }
        else if (Time + GameClock.Tolerance >= clip.Length)
        {
            // The device runs a little behind the frame clock, so the voice has yet to reach the end.
            voice?.RingOut();
            voice = null;
            Stop();
        }
    }

    private void DropVoice()
    {
        voice?.FadeOut();
        voice = null;
    }
}
