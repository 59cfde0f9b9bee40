using System.Text.Json;

namespace Pelnor.Kits;

/// <summary>A file in the data folder with one JSON line for each event, begun afresh by each run.</summary>
internal sealed class EventFile(string fileName)
{
    private bool begun;

    public void Append(string name, IEnumerable<EventParameter> parameters)
    {
        var values = new OrderedDictionary<string, object>(
            parameters.Select(p => KeyValuePair.Create(p.Name, p.Value)));
        Write(JsonSerializer.Serialize(new { time = Clock.UtcNow, name, parameters = values }) + "\n");
    }

    /// <summary>Clears away the last run's events even if this one has none.</summary>
    public void Begin() => Write("");

    private void Write(string text)
    {
        try
        {
            using var file = new StreamWriter(Path.Combine(App.DataFolder, fileName), append: begun);
            file.Write(text);
            begun = true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{fileName} cannot be written: {exception.Message}");
        }
    }
}
