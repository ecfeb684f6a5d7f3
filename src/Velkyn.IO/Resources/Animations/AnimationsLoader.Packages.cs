/*
 * Indexes the animation groups held in the VKP packages, so that a body's frames can later be
 * found by package number and offset instead of by name. LoadVkp opens the packages, looks up a
 * name for each pair of body and group, and stores what it finds in DataIndex. The sequence
 * package is read last, because its records redirect groups that must already be indexed.
 */
using System.Buffers.Binary;
using Velkyn.Utility;

namespace Velkyn.IO.Resources.Animations;

public sealed partial class AnimationsLoader
{
    private const uint FirstVersionWithPackages = 0x06000E05;
    private const int PackageCount = 4;
    private const int MaxInflatedLength = 8 * 1024 * 1024;
    private const int SequenceCountOffset = 52;
    private const int SequenceHeaderSize = 56;
    private const int SequenceRecordSize = 72;

    /// <summary>
    /// A missing package leaves its slot null. The slot number is what AnimationGroupVkp.FileIndex
    /// refers to, so the order must not change.
    /// </summary>
    private readonly VykFileVkp?[] _filesVkp = new VykFileVkp?[PackageCount];

    private void LoadVkp()
    {
        for (int i = 0; i < _filesVkp.Length; i++)
        {
            _filesVkp[i] = OpenPackage($"AnimationFrame{i + 1}.vkp", "build/animationlegacyframe/{0:D6}/{0:D2}.bin");
        }

        if ((uint)Options.Version >= FirstVersionWithPackages && Array.Exists(_filesVkp, file => file is not null))
        {
            IndexPackages();
            // The index now holds offsets, and the lookups by hash in FindInPackages are done;
            // clearing any earlier would make them fail.
            Array.ForEach(_filesVkp, file => file?.ClearHashes());
            ReadSequences();
        }
    }

    private void IndexPackages()
    {
        // A name takes 40 characters, as in build/animationlegacyframe/000400/04.bin for body 400,
        // group 4.
        Span<char> name = stackalloc char[64];
        for (int body = 0; body < MaxBodies; body++)
        {
            for (int group = 0; group < MaxGroups; group++)
            {
                name.TryWrite($"build/animationlegacyframe/{body:D6}/{group:D2}.bin", out int length);
                if (FindInPackages(NameHash.Compute(name[..length])) is { } found)
                {
                    DataIndex[body].InitializeVKP()[group] = found;
                }
            }
        }
    }

    /// <summary>The last package that holds a name overrides the others.</summary>
    private AnimationGroupVkp? FindInPackages(ulong hash)
    {
        for (int i = _filesVkp.Length - 1; i >= 0; i--)
        {
            // An entry without data does not override; the search goes on to the package before
            // it.
            if (_filesVkp[i] is { } file && file.TryGetVKPData(hash, out VykFileIndex entry) && entry.HasData)
            {
                return new AnimationGroupVkp
                {
                    FileIndex = i,
                    Offset = (uint)entry.Offset,
                    CompressedLength = (uint)entry.Length,
                    DecompressedLength = (uint)entry.DecompressedLength,
                };
            }
        }

        return null;
    }

    private void ReadSequences()
    {
        using VykFileVkp? file = OpenPackage("AnimationSequence.vkp", "build/animationsequence/{0:D8}.bin");
        if (file is null)
        {
            Log.Warn("AnimationSequence.vkp not found");
            return;
        }

        var entries = new VykFileIndex[MaxBodies];
        file.FillEntries(ref entries);

        foreach (VykFileIndex entry in entries)
        {
            // The position of an entry says nothing about its body, whose number is read from the
            // inflated data.
            if (entry.Offset != 0 && entry.DecompressedLength >= SequenceHeaderSize)
            {
                ReadSequence(Inflate(file, entry.Offset, entry.Length, entry.DecompressedLength));
            }
        }
    }

    private void ReadSequence(ReadOnlySpan<byte> sequence)
    {
        if (sequence.Length < SequenceHeaderSize)
        {
            return;
        }

        int graphic = BinaryPrimitives.ReadInt32LittleEndian(sequence);
        int count = BinaryPrimitives.ReadInt32LittleEndian(sequence[SequenceCountOffset..]);
        // Leaving here also skips the mounted height below.
        if (!IsBody(graphic) || count is 48 or 68)
        {
            return;
        }

        IndexAnimation body = DataIndex[graphic];
        ReadOnlySpan<byte> records = sequence[SequenceHeaderSize..];
        // Stops at the count or at the last whole record, whichever comes first: 200 bytes with a
        // count of 3 give (200 - 56) / 72 = 2 records.
        for (; count > 0 && records.Length >= SequenceRecordSize; count--, records = records[SequenceRecordSize..])
        {
            uint oldGroup = BinaryPrimitives.ReadUInt32LittleEndian(records);
            uint frameCount = BinaryPrimitives.ReadUInt32LittleEndian(records[4..]);
            uint newGroup = BinaryPrimitives.ReadUInt32LittleEndian(records[8..]);
            // A record with frames of its own redirects nothing. Both numbers are checked before
            // they are narrowed to bytes, where 256 would turn into 0.
            if (frameCount == 0 && oldGroup < MaxGroups && newGroup < MaxGroups && body.VkpGroups is not null)
            {
                body.ReplaceVkpGroup((byte)oldGroup, (byte)newGroup);
            }
        }

        // Applies even when no record redirected a group; other bodies keep the offset they had.
        body.MountedHeightOffset = graphic switch
        {
            432 or 1401 or 1440 or 1526 => 9,
            1069 or 1254 or 1255 => 18,
            _ => body.MountedHeightOffset,
        };
    }
}
