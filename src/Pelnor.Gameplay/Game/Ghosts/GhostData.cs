/*
 * Turns a recorded path into JSON text and back, so that GhostManager can keep it in a file and
 * replay it. Both directions share one set of options, whose two converters write positions and
 * rotations as objects with named numbers. Reading is strict about structure, where a wrong type
 * raises JsonException, but lenient about missing keys, which keep their defaults.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pelnor;

/// <summary>A whole recorded path, one shot a frame, in recording order.</summary>
[Serializable]
public sealed class GhostData(List<GhostShot> ghostShots)
{
    /// <summary>
    /// The shots and their marks are public fields, which System.Text.Json skips unless
    /// IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        Converters = { new VectorFormat(), new RotationFormat() },
    };

    /// <summary>
    /// Reading starts from this empty list, so the text {} gives a ghost with no shots.
    /// </summary>
    [JsonConstructor]
    public GhostData()
        : this([])
    {
    }

    public List<GhostShot> ghostShots = ghostShots;

    /// <summary>One line of JSON: the shots, each with its time mark, position and rotation.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, Format);

    /// <summary>Keys that are missing keep their defaults.</summary>
    /// <exception cref="JsonException">The text is not such a ghost.</exception>
    public static GhostData FromJson(string text)
    {
        // The JSON text null is valid and deserialises to null, so it is refused here.
        var data = JsonSerializer.Deserialize<GhostData>(text, Format) ?? throw new JsonException("The ghost is null.");
        // An explicit null for ghostShots overwrites the empty list; it is read as no shots.
        data.ghostShots ??= [];
        // Refused at loading because the replay reads each shot's marks without a null check.
        if (data.ghostShots.Contains(null!))
            throw new JsonException("A shot of the ghost is null.");

        return data;
    }

    /// <summary>A point as {"x", "y", "z"}.</summary>
    private sealed class VectorFormat : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var value = Vector3.Zero;
            // Unknown names are ignored, a repeated name takes its last value, and a missing one
            // stays 0.
            foreach (var (name, number) in Numbers(ref reader))
            {
                switch (name)
                {
                    case "x": value.X = number; break;
                    case "y": value.Y = number; break;
                    case "z": value.Z = number; break;
                }
            }

            return value;
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", value.X);
            writer.WriteNumber("y", value.Y);
            writer.WriteNumber("z", value.Z);
            writer.WriteEndObject();
        }
    }

    /// <summary>A rotation as {"x", "y", "z", "w"}.</summary>
    private sealed class RotationFormat : JsonConverter<Quaternion>
    {
        public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Starting from identity makes a missing w count as 1: {"y": 0.5} gives (0, 0.5, 0,
            // 1), which is not normalised.
            var value = Quaternion.Identity;
            foreach (var (name, number) in Numbers(ref reader))
            {
                switch (name)
                {
                    case "x": value.X = number; break;
                    case "y": value.Y = number; break;
                    case "z": value.Z = number; break;
                    case "w": value.W = number; break;
                }
            }

            return value;
        }

        public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", value.X);
            writer.WriteNumber("y", value.Y);
            writer.WriteNumber("z", value.Z);
            writer.WriteNumber("w", value.W);
            writer.WriteEndObject();
        }
    }

    /// <summary>The members of an object whose values are all numbers.</summary>
    private static List<(string Name, float Number)> Numbers(ref Utf8JsonReader reader)
    {
        // The reader must stand on the opening brace; a null, string or array in its place is
        // refused.
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("Expected an object of numbers.");

        var members = new List<(string, float)>(4);
        // The read that ends the loop leaves the reader on the closing brace, where a converter
        // has to stop.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            // Moves from the name to its value; a quoted number such as "1" is refused too.
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out float number))
                throw new JsonException($"'{name}' must be a number.");

            members.Add((name, number));
        }

        return members;
    }
}
