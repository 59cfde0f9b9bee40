using System.Text.Json;

namespace Pelnor.Content;

/// <summary>Where data files come from, and the assets that they may name.</summary>
public sealed record DataSource(Func<string, string> ReadText, AssetRegistry Assets)
{
    private static readonly JsonDocumentOptions Options = new() { AllowDuplicateProperties = false };

    public static DataSource OfGame() => new(ContentFiles.ReadText, GameAssets.Register());

    /// <summary>Builds something from a file that holds one JSON object.</summary>
    /// <exception cref="ContentException">The file is missing or malformed, or breaks a rule of its reader.</exception>
    public T Read<T>(string file, Func<DataEntry, T> read)
    {
        using var document = Parse(file);
        return DataEntry.ReadFile(file, document.RootElement, Assets, read);
    }

    private JsonDocument Parse(string file)
    {
        try
        {
            return JsonDocument.Parse(ReadText(file), Options);
        }
        catch (JsonException exception)
        {
            string? line = exception.LineNumber is { } fromZero ? $"line {fromZero + 1}" : null;
            throw new ContentException(file, exception.Message, line);
        }
    }
}
