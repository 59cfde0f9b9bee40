/// <summary>The languages that a new player is offered, in order.</summary>
public sealed record LanguageData(IReadOnlyList<LanguageModel> listLanguage);

/// <param name="ID">Its place in the list, from 1.</param>
/// <param name="name">As the localiser knows it.</param>
/// <param name="thumb">Its flag.</param>
public sealed record LanguageModel(int ID, string name, Sprite? thumb);
