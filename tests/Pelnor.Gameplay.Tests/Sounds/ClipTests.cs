/*
 * Gathers the audio clips from the public properties of the exported types in the assembly that
 * holds Music, and checks their samples for level, centring and a smooth loop. Clips is filled
 * once and its keys feed the theory, so a new clip is tested without being listed. Three named
 * themes are also held to a length, a stereo width and a steady loudness.
 */
using System.Reflection;
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>Holds every clip of the game to the same standard. A new one is found by itself.</summary>
public sealed class ClipTests
{
    /// <summary>
    /// Distinct drops a clip met through more than one property. Two different clips of one name
    /// make ToDictionary throw, so names have to be unique.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> Clips = typeof(Music).Assembly.GetExportedTypes()
        .SelectMany(type => ClipsIn(type, owner: null))
        .Distinct()
        .ToDictionary(clip => clip.Name);

    public static TheoryData<string> Names => [.. Clips.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void AClipIsAudibleUnclippedCentredAndHasNoClickWhereItsEndsMeet(string name)
    {
        var frames = Clips[name].ReadFrames();
        // Left and right are checked apart, so a fault on one side is not hidden by the other.
        foreach (float[] side in new[] { Array.ConvertAll(frames, f => f.X), Array.ConvertAll(frames, f => f.Y) })
        {
            Assert.InRange(side.Max(MathF.Abs), 0.05f, 0.99f);
            Assert.InRange(side.Average(), -0.002f, 0.002f);

            // The jump from the last frame to the first is no larger than those just before it.
            float[] end = side[^200..];
            float usualStep = end.Zip(end[1..], (a, b) => MathF.Abs(b - a)).Max();
            // With a usual step of 0.01 the jump may be up to 0.016. The added 0.001 leaves room
            // for a clip that ends almost flat.
            Assert.InRange(MathF.Abs(side[0] - side[^1]), 0, 1.5f * usualStep + 0.001f);
        }
    }

    [Theory]
    [InlineData("Garage theme")]
    [InlineData("Coast road theme")]
    [InlineData("Downtown theme")]
    public void TheMusicIsLongWideAndNeverFallsSilent(string name)
    {
        Assert.True(Clips[name].Length >= 30);
        // Chunks of two seconds, each of which must keep within the loudness range and have a
        // frame whose sides differ. A shorter last chunk is held to the same.
        Assert.All(Clips[name].ReadFrames().Chunk(2 * AudioMixer.SampleRate), stretch =>
        {
            Assert.InRange(Loudness.Of(stretch.Select(frame => frame.X)), Loudness.ToGain(-22), Loudness.ToGain(-10));
            Assert.Contains(stretch, frame => MathF.Abs(frame.X - frame.Y) > 0.02f);
        });
    }

    /// <summary>
    /// Without an owner it reads static properties, with one the owner's instance properties. A set
    /// of engine sounds is neither a clip nor a sequence, so it falls to the last arm and is
    /// searched in turn.
    /// </summary>
    private static IEnumerable<AudioClip> ClipsIn(Type type, object? owner) => type
        .GetProperties(BindingFlags.Public | (owner == null ? BindingFlags.Static : BindingFlags.Instance))
        .Where(property => property.PropertyType == typeof(AudioClip) || property.PropertyType == typeof(EngineSounds)
            || property.PropertyType.IsAssignableTo(typeof(IEnumerable<AudioClip>)))
        .SelectMany(property => property.GetValue(owner) switch
        {
            AudioClip clip => [clip],
            IEnumerable<AudioClip> clips => clips,
            var set => ClipsIn(property.PropertyType, set),
        });
}
