using System.Buffers.Binary;

namespace Velkyn.IO.Resources.Animations;

/// <summary>The actions of one body in a .mul file, read from the mapped index only when they are asked for.</summary>
public sealed class AnimationGroupTable
{
    private const int RecordSize = 12;

    private readonly VykFileMul _file;
    private readonly int _fileIndex;
    private readonly long _offset;
    private readonly int _groupCount;
    private AnimationGroup?[]? _groups;
    private bool? _hasData;

    private AnimationGroupTable(VykFileMul file, int fileIndex, long offset, int groupCount)
    {
        _file = file;
        _fileIndex = fileIndex;
        _offset = offset;
        _groupCount = groupCount;
    }

    /// <summary>Whether any direction of any action is stored.</summary>
    public bool HasData => _hasData ??= FindUsedRecord();

    /// <summary>The action, or null beyond the last one that this kind of body has.</summary>
    public AnimationGroup? this[int group]
    {
        get
        {
            if ((uint)group >= _groupCount)
            {
                return null;
            }

            _groups ??= new AnimationGroup?[_groupCount];
            return _groups[group] ??= new MulGroup(this, group);
        }
    }

    /// <summary>The table whose records start at <paramref name="offset"/>, or null when the index ends before that.</summary>
    internal static AnimationGroupTable? At(VykFileMul file, int fileIndex, long offset, int groupCount) =>
        offset < file.IdxFile?.Length ? new AnimationGroupTable(file, fileIndex, offset, groupCount) : null;

    private bool FindUsedRecord()
    {
        for (int record = 0; record < _groupCount * AnimationGroup.DirectionCount; record++)
        {
            if (TryReadRecord(record, out _, out _))
            {
                return true;
            }
        }

        return false;
    }

    private bool TryReadRecord(int record, out uint position, out uint size)
    {
        position = size = 0;
        ReadOnlySpan<byte> bytes = _file.IdxFile!.Slice(_offset + (record * RecordSize), RecordSize);
        if (bytes.IsEmpty)
        {
            return false;
        }

        position = BinaryPrimitives.ReadUInt32LittleEndian(bytes);
        size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]);

        // The markers of an unused record, 0xFFFFFFFF in either field, fit in no file.
        return size != 0 && (long)position + size <= Math.Min(_file.Length, uint.MaxValue - 1);
    }

    private sealed class MulGroup(AnimationGroupTable table, int group) : AnimationGroup
    {
        protected override AnimationDirection CreateDirection(int direction) =>
            table.TryReadRecord((group * DirectionCount) + direction, out uint position, out uint size)
                ? new AnimationDirection { Address = position, Size = size, FileIndex = table._fileIndex }
                : new AnimationDirection();
    }
}
