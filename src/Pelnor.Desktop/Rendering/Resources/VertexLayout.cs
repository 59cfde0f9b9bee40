using Silk.NET.OpenGL;

namespace Pelnor.Desktop;

internal static class VertexLayout
{
    /// <summary>
    /// Tells the bound vertex array that a vertex is some vectors of floats, then some of bytes read as 0..1.
    /// </summary>
    public static unsafe void Describe<TVertex>(GL gl, ReadOnlySpan<int> floats, ReadOnlySpan<int> bytes)
        where TVertex : unmanaged
    {
        uint location = 0;
        int offset = 0;
        foreach (int size in floats)
            Add(size, VertexAttribPointerType.Float, sizeof(float));
        foreach (int size in bytes)
            Add(size, VertexAttribPointerType.UnsignedByte, sizeof(byte));

        void Add(int size, VertexAttribPointerType type, int bytesEach)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location++, size, type, normalized: true, (uint)sizeof(TVertex), (void*)offset);
            offset += size * bytesEach;
        }
    }
}
