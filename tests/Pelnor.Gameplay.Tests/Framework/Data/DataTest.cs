using System.Text.Json;
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>For tests that need the game's real catalogues and a loaded player.</summary>
public abstract class DataTest : WorldTest
{
    private static readonly JsonSerializerOptions AllFields = new() { IncludeFields = true, WriteIndented = true };

    protected static DataManager Data => DataManager.Instance;

    protected static PlayerModel Player => Data._player;

    protected static string SavePath => FileDataHelper.PathOf(App.Identifier);

    /// <summary>Every field of an object and of all that it holds, as text that can be compared.</summary>
    protected static string Dump(object? value) => JsonSerializer.Serialize(value, AllFields);

    protected static PlayerModel ReadSave() => SaveFormat.Decode<PlayerModel>(File.ReadAllBytes(SavePath));

    /// <summary>Starts the game afresh on the same data folder and loads the player.</summary>
    /// <param name="author">Changes the data manager or its catalogues before the load.</param>
    protected void LaunchAndLoad(Action<DataManager>? author = null)
    {
        Relaunch();
        foreach (var manager in Catalogues.Load().BuildManagers())
            manager.Spawn();

        author?.Invoke(Data);
        Data.StartRoutine(Data.DoLoadData());
    }

    /// <summary>Writes the player, as changed, without rebuilding its records, and launches on that file.</summary>
    protected void LaunchOnEditedSave(Action<PlayerModel> edit)
    {
        edit(Player);
        File.WriteAllBytes(SavePath, SaveFormat.Encode(Player));
        LaunchAndLoad();
    }
}
