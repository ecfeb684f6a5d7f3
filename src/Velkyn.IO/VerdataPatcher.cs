/*
 * Carries single patches from the mapped patch file into the tables of the loaders, which must be
 * filled beforehand. Apply picks the table by FileID and hands the patch to one method for its
 * kind. Map and index patches only redirect a table to data inside the file, so the file must stay
 * mapped while those tables are in use. Skills, tile data and hues are read out at once, the first
 * two through the file's shared cursor, which TrySeek places.
 */
using System.Runtime.InteropServices;
using Velkyn.IO.Resources;
using Velkyn.IO.Resources.Decoding;
using Velkyn.Utility;

namespace Velkyn.IO;

/// <summary>Applies the patches of <c>verdata.mul</c> to the tables that the loaders have filled.</summary>
internal sealed class VerdataPatcher(VykFile file)
{
    private const int LandGroupSize = 836;
    private const int StaticGroupSize = 1188;

    private enum Target : uint
    {
        Map = 0,
        Art = 4,
        AnimationIndex = 5,
        Animation = 6,
        Gumps = 12,
        Multis = 14,
        Skills = 16,
        TileData = 30,
        Hues = 32,
    }

    public void Apply(VykFileIndex5D patch)
    {
        switch ((Target)patch.FileID)
        {
            case Target.Map:
                PatchMap(patch);
                break;
            case Target.Art:
                // The index drops by LandCount and is cut to 16 bits, so block LandCount + 5
                // replaces entry 5.
                PatchIndex(ArtLoader.Instance, (ushort)(patch.BlockID - TileDataLoader.LandCount), patch);
                break;
            case Target.Gumps:
                PatchIndex(GumpsLoader.Instance, patch.BlockID, patch, patch.GumpData);
                break;
            // When the guard of this case or of the skills case fails, the patch falls to the
            // default case and is logged.
            case Target.Multis when patch.BlockID < MultiLoader.Instance.Count:
                PatchIndex(MultiLoader.Instance, patch.BlockID, patch);
                break;
            case Target.Skills when patch.BlockID < SkillsLoader.Instance.SkillsCount:
                PatchSkill(patch);
                break;
            case Target.TileData:
                PatchTileData(patch);
                break;
            case Target.Hues:
                PatchHues(patch);
                break;
            // Known targets that are passed over here without a warning.
            case Target.AnimationIndex or Target.Animation:
                break;
            default:
                Log.Warn($"Unused verdata block\tFileID: {patch.FileID}\tBlockID: {patch.BlockID}");
                break;
        }
    }

    private void PatchMap(VykFileIndex5D patch)
    {
        // An address of 0 means that no land block was located, and the map keeps its own.
        if (MapFiles.LocateLand(file, patch.Position) is not 0 and var address)
        {
            MapLoader.Instance.PatchMapBlock(patch.BlockID, address);
        }
    }

    private void PatchIndex(VykFileLoader loader, uint index, VykFileIndex5D patch, uint size = 0)
    {
        if (index < loader.Entries.Length)
        {
            // The size travels as two 16-bit halves, high one first: 0x0064002C is stored as 100
            // and 44. Callers without a size leave both at 0.
            loader.Entries[index] = new VykFileIndex(
                file.StartAddress, file.Length, patch.Position, (int)patch.Length, 0, (short)(size >> 16), (short)size);
        }
    }

    private void PatchSkill(VykFileIndex5D patch)
    {
        // The cast turns lengths above int.MaxValue negative, so they are refused together with 0.
        // One byte is the action flag and the rest the name: a length of 12 leaves 11 for the
        // name.
        if ((int)patch.Length > 0 && TrySeek(patch))
        {
            SkillEntry skill = SkillsLoader.Instance.Skills[(int)patch.BlockID];
            skill.HasAction = file.ReadBool();
            skill.Name = file.ReadASCII((int)patch.Length - 1);
        }
    }

    private void PatchTileData(VykFileIndex5D patch)
    {
        if (!TrySeek(patch))
        {
            return;
        }

        // Groups of these two sizes have 32-bit flags whatever the client version.
        var reader = new TileRecordReader(file, hasWideFlags: false, hasAsciiNames: true);
        TileDataLoader tiles = TileDataLoader.Instance;
        // Block numbers run through the land groups first and then the static ones, so block
        // LandGroups + 3 is static group 3. The subtraction is done in long to let land groups
        // come out negative instead of wrapping.
        long staticGroup = (long)patch.BlockID - TileDataLoader.LandGroups;

        // The length must match the kind of group as well; a patch that fits neither branch
        // changes nothing.
        if (patch.Length == LandGroupSize && staticGroup < 0)
        {
            reader.ReadLandGroup(tiles.LandData, (int)patch.BlockID);
        }
        else if (patch.Length == StaticGroupSize
            && staticGroup >= 0
            && staticGroup < tiles.StaticData.Length / TileRecordReader.GroupLength)
        {
            reader.ReadStaticGroup(tiles.StaticData, (int)staticGroup);
        }
    }

    private void PatchHues(VykFileIndex5D patch)
    {
        HuesGroup[] groups = HuesLoader.Instance.HuesRange;

        if (patch.BlockID < groups.Length
            && MemoryMarshal.TryRead(file.Slice(patch.Position, HuesGroup.Size), out HuesGroup source))
        {
            // HuesGroup is a struct, so without ref the header would be written to a copy. Only
            // the header and the colour tables are taken over; whatever else an entry holds stays.
            ref HuesGroup group = ref groups[patch.BlockID];
            group.Header = source.Header;

            for (int i = 0; i < HuesGroup.Length; i++)
            {
                group.Entries[i].ColorTable = source.Entries[i].ColorTable;
            }
        }
    }

    /// <summary>
    /// Moves the cursor even when the answer is false, so callers read only after true, which means
    /// that the whole patch lies within the file.
    /// </summary>
    private bool TrySeek(VykFileIndex5D patch)
    {
        file.Seek(patch.Position);

        return file.Contains(patch.Position, patch.Length);
    }
}
