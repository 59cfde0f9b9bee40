namespace Pelnor;

/// <summary>The styles of a native ad's view.</summary>
public enum NativeUIName
{
    Default = 0,
    Native_Banner = 1,
    Native_Inter = 2,
}
