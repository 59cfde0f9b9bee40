namespace Pelnor;

/// <summary>What the geolocation service answers about an address; the names are its reply's keys.</summary>
[Serializable]
public sealed class GeoData
{
    public const string SuccessResult = "success";

    public string status = "";
    public string country = "";
    public string countryCode = "";
    public string region = "";
    public string regionName = "";
    public string city = "";
    public string zip = "";
    public double lat;
    public double lon;
    public string timezone = "";
    public string isp = "";
    public string org = "";
    public string query = "";
}
