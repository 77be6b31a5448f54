using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>A large file seen as memory. The system reads it in as it is touched, and the collector never meets it.</summary>
sealed unsafe class MappedFile
{
    readonly MemoryMappedViewAccessor _view;
    readonly int _length;

    public MappedFile(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        using var map = MemoryMappedFile.CreateFromFile(file, null, 0, MemoryMappedFileAccess.Read, default, leaveOpen: true);
        _view = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        _length = (int)file.Length;
    }

    public int Length => _length;

    byte* Start => (byte*)_view.SafeMemoryMappedViewHandle.DangerousGetHandle();

    /// <summary>Valid for as long as this file is kept.</summary>
    public ReadOnlySpan<T> From<T>(int offset) where T : struct =>
        MemoryMarshal.Cast<byte, T>(new ReadOnlySpan<byte>(Start, _length)[offset..]);

    public Stream Open(int offset, int length) => new UnmanagedMemoryStream(_view.SafeMemoryMappedViewHandle, offset, length);
}
