namespace Pelnor;

/// <summary>Someone on a ranking list: a made-up opponent, or what was found out about the player.</summary>
[Serializable]
public class FakePlayerData
{
    public string name = "";
    public string country = "";
    public string countryCode = "";
    public string ipAddress = "";
}
