namespace Pelnor;

/// <summary>The list of made-up names, as the text resource holds it.</summary>
[Serializable]
public sealed class NameDatas
{
    public List<FakePlayerData> items = [];
}
