namespace Pelnor.Content;

/// <summary>A mistake in the game's content. The message names the file and, where there is one, the entry.</summary>
public sealed class ContentException(string file, string problem, string? entry = null)
    : Exception(entry == null ? $"{file}: {problem}" : $"{file}, {entry}: {problem}");
