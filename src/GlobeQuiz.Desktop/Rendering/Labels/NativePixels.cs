using System.Runtime.InteropServices;

namespace GlobeQuiz.Desktop.Rendering.Labels;

/// <summary>
/// Pixels read from a kept atlas, held outside the managed heap only until they are uploaded: freed at once, they
/// leave no large garbage behind for the process to keep.
/// </summary>
public sealed unsafe class NativePixels : IDisposable
{
    private byte* _data;

    public NativePixels(int length)
    {
        Length = length;
        _data = (byte*)NativeMemory.Alloc((nuint)length);
    }

    public int Length { get; }

    public Span<byte> Span => _data is null ? Span<byte>.Empty : new Span<byte>(_data, Length);

    public void Dispose()
    {
        if (_data is null) return;
        NativeMemory.Free(_data);
        _data = null;
    }
}
