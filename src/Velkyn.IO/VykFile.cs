using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using Velkyn.Utility;

namespace Velkyn.IO;

/// <summary>A game file mapped read-only into memory; a missing or empty file is logged and reads as empty.</summary>
public unsafe class VykFile : DataReader, IDisposable
{
    private MemoryMappedFile? _file;
    private MemoryMappedViewAccessor? _accessor;

    public VykFile(string filepath, bool loadfile = true)
    {
        FilePath = filepath;

        if (loadfile)
        {
            Map();
        }
    }

    public string FilePath { get; }

    protected override string SourceName => FilePath;

    public virtual void Load() => Map();

    /// <summary>Fills a loader's index from this container; a plain file has no entries to give.</summary>
    public virtual void FillEntries(ref VykFileIndex[] entries)
    {
    }

    /// <summary>Copies values from the cursor and advances it.</summary>
    public T[] ReadArray<T>(int count) where T : unmanaged
    {
        T[] values = ReadArray<T>(Position, count);
        Position += (long)count * sizeof(T);

        return values;
    }

    /// <summary>Copies values from a position and leaves the cursor alone.</summary>
    public T[] ReadArray<T>(long position, int count) where T : unmanaged
    {
        Require(position, (long)count * sizeof(T));

        return new ReadOnlySpan<T>((byte*)StartAddress + position, count).ToArray();
    }

    /// <summary>The file as a table of records, without a partial one at its end.</summary>
    public ReadOnlySpan<T> AsRecords<T>() where T : unmanaged => MemoryMarshal.Cast<byte, T>(Span);

    public void Fill(ref byte[] buffer, int count) => ReadSpan(count).CopyTo(buffer);

    /// <summary>Unmaps the file. Every address and span taken from it is invalid from then on.</summary>
    public virtual void Dispose()
    {
        if (_accessor is not null)
        {
            Unmap();
            Log.Trace($"Unloaded:\t\t{FilePath}");
        }
    }

    private void Map()
    {
        Unmap();
        Log.Trace($"Loading file:\t\t{FilePath}");

        if (!File.Exists(FilePath))
        {
            Log.Error($"{FilePath}  not exists.");
            return;
        }

        using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        long length = stream.Length;

        if (length == 0)
        {
            Log.Error($"{FilePath}  size must be > 0");
            return;
        }

        try
        {
            _file = MemoryMappedFile.CreateFromFile(
                stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: true);
            _accessor = _file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
        }
        catch (IOException error)
        {
            Unmap();
            throw new IOException("Something goes wrong...", new IOException($"Cannot map {FilePath}.", error));
        }

        byte* start = null;
        _accessor.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        SetData(start, length);
    }

    private void Unmap()
    {
        ReleaseData();
        _accessor?.SafeMemoryMappedViewHandle.ReleasePointer();
        _accessor?.Dispose();
        _file?.Dispose();
        _accessor = null;
        _file = null;
    }
}
