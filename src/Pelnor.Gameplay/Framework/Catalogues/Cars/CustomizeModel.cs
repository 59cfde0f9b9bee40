namespace Pelnor;

/// <summary>One category of the garage's menu.</summary>
public sealed class CustomizeModel : CatalogueEntry
{
    public string name = "";
    public Sprite? thumb;
    public CUSTOMIZE_SELECT type;
}
