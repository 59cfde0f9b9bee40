namespace Pelnor;

/// <summary>The categories of the garage's menu. The one with ID 1 is selected at first.</summary>
public sealed class CustomizeData
{
    public List<CustomizeModel> listCustomize = [];
}
