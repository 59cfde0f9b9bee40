using System.Globalization;
using System.Reflection;
using Pelnor.Desktop;

namespace Pelnor.Playtest;

/// <summary>
/// A line a frame that two runs of one seed must share: the frame, the numbers drawn so far and a hash of every
/// rigid body's pose and speed. Once a second it adds a hash of every active object's place, and for the frames
/// asked for in detail it lists each body, and each active object with the plain fields of its components, so that
/// the first thing to differ can be named.
/// </summary>
internal sealed class Trace : IDisposable
{
    private readonly StreamWriter file;
    private readonly long detailFrom;
    private readonly long detailTo;

    public Trace(string path, long detailFrom, long detailTo)
    {
        try
        {
            file = new StreamWriter(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The trace cannot be written to '{path}'. {exception.Message}");
        }

        (this.detailFrom, this.detailTo) = (detailFrom, detailTo);
    }

    public void RecordFrame()
    {
        long frame = Clock.FrameCount;
        bool detail = frame >= detailFrom && frame <= detailTo;
        var bodies = new Hash();
        int count = 0;
        foreach (var body in Scenes.FindAll<RigidBody>())
        {
            var line = new Hash();
            line.Add(body.Transform.Position);
            line.Add(body.Transform.Rotation);
            line.Add(body.Velocity);
            line.Add(body.AngularVelocity);
            bodies.Add(line.Value);
            count++;
            if (detail)
                file.WriteLine($"  body {body.Object} {Describe(body.Transform.Position)} v {Describe(body.Velocity)}");
        }

        string summary = FormattableString.Invariant(
            $"{frame} t {Clock.GameTime:0.000} draws {Rng.Draws} bodies {count} {bodies.Value:x16}");
        if (frame % 60 == 0 || detail)
        {
            var places = new Hash();
            int objects = 0;
            foreach (var thing in Scenes.ActiveObjects())
            {
                places.Add(thing.Transform.Position);
                objects++;
                if (detail)
                    DescribeObject(thing);
            }

            summary += FormattableString.Invariant($" objects {objects} {places.Value:x16}");
        }

        file.WriteLine(summary);
    }

    public void Dispose() => file.Dispose();

    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Vector3) || type == typeof(Quaternion);

    /// <summary>Floats as their bits, then rounded for a reader.</summary>
    private static string Show(object? value) => value switch
    {
        float number => $"{BitConverter.SingleToInt32Bits(number):x8}",
        Vector3 vector => Describe(vector),
        Quaternion rotation => $"{Describe(new Vector3(rotation.X, rotation.Y, rotation.Z))} w {Show(rotation.W)}",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null",
    };

    private static string Describe(Vector3 value) => FormattableString.Invariant(
        $"{Show(value.X)},{Show(value.Y)},{Show(value.Z)} ({value.X:0.###},{value.Y:0.###},{value.Z:0.###})");

    /// <summary>The object's place and the plain fields of each of its components.</summary>
    private void DescribeObject(SceneObject thing)
    {
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        file.WriteLine($"  object {thing} {Describe(thing.Transform.Position)}");
        foreach (var component in thing.Components)
        {
            for (var type = component.GetType(); type != null && type != typeof(Component); type = type.BaseType)
            {
                foreach (var field in type.GetFields(Declared).Where(field => IsPlain(field.FieldType)))
                    file.WriteLine($"    {type.Name}.{field.Name} = {Show(field.GetValue(component))}");
            }
        }
    }

    /// <summary>FNV-1a over the exact bits, so that the last place of a float shows.</summary>
    private struct Hash()
    {
        public ulong Value { get; private set; } = 14695981039346656037;

        public void Add(ulong bits)
        {
            for (int i = 0; i < 8; i++, bits >>= 8)
                Value = (Value ^ (bits & 0xff)) * 1099511628211;
        }

        public void Add(float value) => Add((ulong)BitConverter.SingleToUInt32Bits(value));

        public void Add(Vector3 value)
        {
            Add(value.X);
            Add(value.Y);
            Add(value.Z);
        }

        public void Add(Quaternion value)
        {
            Add(value.X);
            Add(value.Y);
            Add(value.Z);
            Add(value.W);
        }
    }
}
