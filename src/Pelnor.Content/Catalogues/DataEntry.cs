using System.Text;
using System.Text.Json;

namespace Pelnor.Content;

/// <summary>
/// One object of a data file, read strictly. A value that is missing, of the wrong kind or out of range is an error
/// that names the file and the entry, and so is a property that nothing reads, which is how misspellings are caught.
/// </summary>
public sealed class DataEntry
{
    /// <summary>In an asset's key, stands for the car or character that the entry is being read for.</summary>
    private const string OwnerMark = "{owner}";

    private readonly string file;
    private readonly string? label;
    private readonly JsonElement json;
    private readonly AssetRegistry assets;
    private readonly HashSet<string> asked = [];

    private DataEntry(string file, string? label, JsonElement json, AssetRegistry assets)
    {
        this.file = file;
        this.label = label;
        this.json = json;
        this.assets = assets;
    }

    /// <summary>The entry's place in its list, from 1. The catalogues use it as the ID.</summary>
    public int Number { get; private init; }

    public bool Has(string name) => json.TryGetProperty(name, out _);

    public string Text(string name) => AsText(name, Value(name));

    /// <summary>Text that may be empty, or left out.</summary>
    public string TextOrEmpty(string name) =>
        !Has(name) ? ""
        : Value(name) is { ValueKind: JsonValueKind.String } value ? value.GetString()!
        : throw Error($"'{name}' must be text");

    public List<string> Texts(string name) => Has(name) ? Items(name).ConvertAll(item => AsText(name, item)) : [];

    /// <summary>A composite format that is given this many arguments when it is shown.</summary>
    public string Format(string name, int arguments)
    {
        string text = Text(name);
        try
        {
            int wanted = CompositeFormat.Parse(text).MinimumArgumentCount;
            Check(wanted <= arguments, $"'{name}' uses {{{wanted - 1}}}, which it is not given");
            return text;
        }
        catch (FormatException)
        {
            throw Error($"'{name}' has a stray brace");
        }
    }

    public int Int(string name, int min, int max = int.MaxValue) =>
        Value(name) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out int number)
            ? InRange(name, number, min, max)
            : throw Error($"'{name}' must be a whole number");

    /// <summary>A list of one or more whole numbers, each within the range.</summary>
    public List<int> Ints(string name, int min, int max = int.MaxValue)
    {
        var items = Items(name);
        Check(items.Count > 0, $"'{name}' needs 1 or more numbers");
        return items.ConvertAll(item => item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out int number)
            ? InRange(name, number, min, max)
            : throw Error($"'{name}' must hold whole numbers"));
    }

    public float Float(string name, float min, float max = float.MaxValue) =>
        InRange(name, AsFloat(name, Value(name)), min, max);

    /// <summary>False when left out.</summary>
    public bool Flag(string name) => Has(name) && Value(name).ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Error($"'{name}' must be true or false"),
    };

    /// <summary>Written as [x, y, z]; zero when left out.</summary>
    public Vector3 Vector(string name) =>
        !Has(name) ? Vector3.Zero
        : Items(name) is [var x, var y, var z] ? new(AsFloat(name, x), AsFloat(name, y), AsFloat(name, z))
        : throw Error($"'{name}' must be three numbers");

    public Color Colour(string name) =>
        Color.TryParse(Text(name), out var colour) ? colour : throw Error($"'{name}' must look like \"#RRGGBB\"");

    /// <summary>The one of <paramref name="options"/> that the property names.</summary>
    public T OneOf<T>(string name, IReadOnlyCollection<T> options, Func<T, string> nameOf)
    {
        string text = Text(name);
        return options.Where(option => nameOf(option) == text).ToList() is [var match, ..]
            ? match
            : throw Error($"'{name}' is \"{text}\", which is none of: {string.Join(", ", options.Select(nameOf))}");
    }

    public T Choice<T>(string name, params T[] except) where T : struct, Enum
    {
        // Most entries name a value as it is spelt; only a wrong one needs the list for its message.
        string text = Text(name);
        bool named = Enum.TryParse<T>(text, out var value) && Enum.IsDefined(value) && value.ToString() == text;
        if (named && Array.IndexOf(except, value) < 0)
            return value;

        return OneOf(name, [.. Enum.GetValues<T>().Except(except)], option => option.ToString());
    }

    /// <summary>The asset whose key the property holds; null when it is left out.</summary>
    public T? Asset<T>(string name, string owner = "") where T : class =>
        Has(name) ? RequiredAsset<T>(name, owner) : null;

    public T RequiredAsset<T>(string name, string owner = "") where T : class => Resolve<T>(Text(name), owner);

    public T[] Assets<T>(string name, string owner = "") where T : class =>
        [.. Texts(name).Select(key => Resolve<T>(key, owner))];

    /// <summary>Reads an object that is the value of a property.</summary>
    public T Object<T>(string name, Func<DataEntry, T> read) =>
        Value(name) is { ValueKind: JsonValueKind.Object } item
            ? new DataEntry(file, label == null ? name : $"{label}, {name}", item, assets).ReadWhole(read)
            : throw Error($"'{name}' must be an object in braces");

    /// <summary>Reads every object of a list.</summary>
    public List<T> Each<T>(string name, Func<DataEntry, T> read, int atLeast = 1)
    {
        var items = Has(name) ? Items(name) : [];
        Check(items.Count >= atLeast, $"'{name}' needs {atLeast} or more entries");
        return [.. items.Select((item, index) => Child(name, index + 1, item).ReadWhole(read))];
    }

    /// <summary>
    /// Reads every object of a list in which no two may have the same <paramref name="unique"/> value.
    /// </summary>
    public List<T> EachUnique<T>(string name, string unique, Func<DataEntry, T> read, int atLeast = 1)
    {
        var taken = new HashSet<string>();
        return Each(name, ReadOnce, atLeast);

        T ReadOnce(DataEntry entry)
        {
            entry.Check(taken.Add(entry.Text(unique)), $"an earlier entry has the same '{unique}'");
            return read(entry);
        }
    }

    public void Check(bool rule, string problem)
    {
        if (!rule)
            throw Error(problem);
    }

    public ContentException Error(string problem) => new(file, problem, label);

    internal static T ReadFile<T>(string file, JsonElement root, AssetRegistry assets, Func<DataEntry, T> read) =>
        new DataEntry(file, label: null, root, assets).ReadWhole(read);

    private T ReadWhole<T>(Func<DataEntry, T> read)
    {
        Check(json.ValueKind == JsonValueKind.Object, "an object in braces is expected");
        var result = read(this);
        foreach (var property in json.EnumerateObject())
            Check(asked.Contains(property.Name), $"'{property.Name}' means nothing here");

        return result;
    }

    private DataEntry Child(string list, int number, JsonElement item)
    {
        string title = item.ValueKind == JsonValueKind.Object && item.TryGetProperty("name", out var name)
            ? $"{list} {number} ({name})"
            : $"{list} {number}";
        return new DataEntry(file, label == null ? title : $"{label}, {title}", item, assets) { Number = number };
    }

    private JsonElement Value(string name)
    {
        asked.Add(name);
        return json.TryGetProperty(name, out var value) ? value : throw Error($"'{name}' is missing");
    }

    private List<JsonElement> Items(string name) =>
        Value(name) is { ValueKind: JsonValueKind.Array } list
            ? [.. list.EnumerateArray()]
            : throw Error($"'{name}' must be a list");

    private string AsText(string name, JsonElement value) =>
        value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text
            ? text
            : throw Error($"'{name}' must be text, and not empty");

    private float AsFloat(string name, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? value.GetSingle() : throw Error($"'{name}' must be a number");

    private T InRange<T>(string name, T value, T min, T max) where T : INumber<T> =>
        value < min ? throw Error($"'{name}' must be at least {min}")
        : value > max ? throw Error($"'{name}' must be at most {max}")
        : value;

    private T Resolve<T>(string key, string owner) where T : class
    {
        key = key.Replace(OwnerMark, owner);
        return assets.Find<T>(key) ?? throw Error($"no {typeof(T).Name} has the key \"{key}\"");
    }
}
