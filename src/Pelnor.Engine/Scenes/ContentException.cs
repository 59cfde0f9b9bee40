namespace Pelnor.Engine;

/// <summary>
/// A mistake in the game's content. The message names the file and, where there is one, the entry. Thrown while a
/// scene is built, it ends the program, since waiting will not mend it.
/// </summary>
public sealed class ContentException(string file, string problem, string? entry = null)
    : Exception(entry == null ? $"{file}: {problem}" : $"{file}, {entry}: {problem}");
