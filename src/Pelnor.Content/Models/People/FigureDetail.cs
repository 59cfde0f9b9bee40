namespace Pelnor.Content;

/// <summary>How near a mesh of a figure is meant to be seen. The value divides the sides of its round parts.</summary>
public enum FigureDetail
{
    Close = 1,
    Street = 2,
    Distant = 4,
}
