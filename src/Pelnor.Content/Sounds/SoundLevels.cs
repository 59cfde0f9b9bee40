namespace Pelnor.Content;

/// <summary>The loudness of each kind of clip, in decibels below full scale, so that like sounds match.</summary>
internal static class SoundLevels
{
    public const float Music = -19;

    /// <summary>What repeats many times a second: typing, counting.</summary>
    public const float Patter = -27;

    /// <summary>The answer to a touch.</summary>
    public const float Touch = -21;

    /// <summary>What asks for a glance: a coin, a toast, a checkpoint.</summary>
    public const float Notice = -15;

    /// <summary>What must carry over the music: a reward, a mission's start or end.</summary>
    public const float Fanfare = -12;

    /// <summary>A car plays several layers of engine at once.</summary>
    public const float Engine = -23;

    public const float Impact = -13;
}
