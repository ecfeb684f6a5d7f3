using System.Globalization;

namespace Velkyn.IO.Resources.Animations;

public sealed partial class AnimationsLoader
{
    private const uint LastVersionWithoutConversions = 0x03000563;
    private const uint LastVersionWithoutMobTypes = 0x05000060;

    /// <summary>In the order of <see cref="ANIMATION_GROUPS_TYPE"/>.</summary>
    private static readonly string[] TypeWords = ["monster", "sea_monster", "animal", "human", "equipment"];

    private static bool HasMobTypes => (uint)Options.Version > LastVersionWithoutMobTypes;

    private static bool IsBody(int number) => number is >= 0 and < MaxBodies;

    /// <summary>
    /// OpenDef may give null, and the table then simply has no lines.
    /// </summary>
    private static void ReadEachLine(string name, int minTokens, Action<DefReader> readLine)
    {
        using DefReader? reader = OpenDef(name, minTokens);
        while (reader?.Next() == true)
        {
            readLine(reader);
        }
    }

    /// <summary>
    /// Keyed by the body's own number, not by its target in the other file.
    /// </summary>
    private static sbyte ConvertedMountHeight(int fileIndex, int body) => (fileIndex, body) switch
    {
        (1, 793 or 192) => -9,
        (2, 1401) => 9,
        (4, 192 or 277) => 0,
        (4, 1069) => 3,
        (4, _) => -9,
        _ => 0,
    };

    private void ReadDefinitions()
    {
        ReadEachLine("Anim1.def", 2, line => ReadGroupReplacement(line, GroupReplaces[0]));
        ReadEachLine("Anim2.def", 2, line => ReadGroupReplacement(line, GroupReplaces[1]));

        if ((uint)Options.Version > LastVersionWithoutConversions)
        {
            ReadEachLine("Equipconv.def", 5, ReadEquipmentConversion);
            ReadEachLine("Bodyconv.def", 2, ReadBodyConversion);
            ReadStandIns("Body.def", (body, target, hue) => (body.Graphic, body.Color) = (target, hue));
            ReadStandIns("Corpse.def", (body, target, hue) => (body.CorpseGraphic, body.CorpseColor) = (target, hue));
        }
    }

    private void ReadMobTypes()
    {
        if (VykFileManager.FindFile("mobtypes.txt") is not { } path)
        {
            return;
        }

        foreach (string line in File.ReadLines(path))
        {
            // A parse error alone would not tell which line was bad, so it is wrapped in one that
            // quotes the line.
            try
            {
                ReadMobType(line.Trim().Split(['\t', ' '], StringSplitOptions.RemoveEmptyEntries));
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new InvalidDataException($"mobtypes.txt has a malformed number in '{line}'.", error);
            }
        }
    }

    private void ReadMobType(string[] words)
    {
        if (words.Length < 3 || !char.IsAsciiDigit(words[0][0]))
        {
            return;
        }

        int graphic = int.Parse(words[0]);
        if (!IsBody(graphic) || words[2].StartsWith('#'))
        {
            return;
        }

        // Flags are hexadecimal without a prefix, and a note may follow directly: 10#note gives
        // 16.
        uint flags = uint.Parse(words[2].Split('#')[0], NumberStyles.HexNumber);
        // The position in TypeWords is the enum value. An unknown word gives -1 and leaves both
        // type and flags of the body as they were.
        int type = Array.IndexOf(TypeWords, words[1].ToLowerInvariant());
        if (type >= 0)
        {
            DataIndex[graphic].Type = (ANIMATION_GROUPS_TYPE)type;
            DataIndex[graphic].Flags = (ANIMATION_FLAGS)flags | ANIMATION_FLAGS.AF_FOUND;
        }
    }

    private static void ReadGroupReplacement(DefReader line, List<(ushort, byte)> replacements)
    {
        ushort oldGroup = (ushort)line.ReadInt();
        // Looks at the next token without moving past it, since ReadGroupInt still has to read it
        // and would throw on an empty group.
        bool isEmpty = DefReader.TryReadGroup(line.TokenAt(line.Line, line.Position), out string[]? group) && group.Length == 0;
        if (oldGroup != ushort.MaxValue && !isEmpty)
        {
            replacements.Add((oldGroup, (byte)line.ReadGroupInt(0)));
        }
    }

    private void ReadEquipmentConversion(DefReader line)
    {
        ushort body = (ushort)line.ReadInt();
        int graphic = line.ReadInt();
        int newGraphic = line.ReadInt();
        int gump = line.ReadInt();
        if (!IsBody(body) || !IsBody(graphic) || !IsBody(newGraphic) || gump > ushort.MaxValue)
        {
            return;
        }

        // With graphic 500 and new graphic 600, a gump of 0 becomes 500, -1 or 65535 becomes 600,
        // and 700 stays 700.
        gump = gump switch
        {
            0 => graphic,
            -1 or ushort.MaxValue => newGraphic,
            _ => gump,
        };

        if (!_equipConv.TryGetValue(body, out Dictionary<ushort, EquipConvData>? conversions))
        {
            _equipConv[body] = conversions = [];
        }

        // A later line for the same body and graphic replaces the earlier one.
        conversions[(ushort)graphic] = new EquipConvData((ushort)newGraphic, (ushort)gump, (ushort)line.ReadInt());
    }

    private void ReadBodyConversion(DefReader line)
    {
        int graphic = line.ReadInt();
        if (!IsBody(graphic))
        {
            return;
        }

        // Column n holds the body's number in .mul file n, or -1 for none: 400 -1 200 converts
        // body 400 to number 200 of file 2. Each column is read before it is tested, which keeps
        // columns and file indexes in step. The first target whose file is open ends the search,
        // even if ConvertBody then rejects it.
        for (int fileIndex = 1; fileIndex < Math.Min(line.PartsCount, MulFileCount); fileIndex++)
        {
            int target = line.ReadInt();
            if (target != -1 && _files[fileIndex] is { } file)
            {
                ConvertBody(graphic, (ushort)target, file, fileIndex);
                return;
            }
        }
    }

    private void ConvertBody(int graphic, ushort target, VykFileMul file, int fileIndex)
    {
        IndexAnimation body = DataIndex[graphic];
        ANIMATION_GROUPS_TYPE type = HasMobTypes ? body.Type : CalculateTypeByGraphic(target);
        long offset = body.CalculateOffset(target, type, out int groupCount);
        // Nothing has been written to the body yet, so a target of 65535 or one past the end of
        // the index leaves it unconverted and intact.
        if (target == ushort.MaxValue || AnimationGroupTable.At(file, fileIndex, offset, groupCount) is not { } groups)
        {
            return;
        }

        body.Type = type;
        body.GraphicConversion = (ushort)(target | IndexAnimation.ConversionInactive);
        body.FileIndex = (byte)fileIndex;
        body.BodyConvGroups = groups;

        // An offset that is already set wins over the one from the table.
        if (body.MountedHeightOffset == 0)
        {
            body.MountedHeightOffset = ConvertedMountHeight(fileIndex, graphic);
        }
    }

    private void ReadStandIns(string name, Action<IndexAnimation, ushort, ushort> setStandIn)
    {
        HashSet<int> done = [];
        ReadEachLine(name, 1, line =>
        {
            int graphic = line.ReadInt();
            if (!IsBody(graphic) || done.Contains(graphic) || line.ReadGroup() is not { Length: > 0 } targets)
            {
                return;
            }

            // Three or more numbers select the third, fewer select the first: {5, 6, 7} gives 7
            // and {5, 6} gives 5. ReadGroup has already dropped negative numbers, so they do not
            // count here.
            int target = targets[targets.Length >= 3 ? 2 : 0];
            if (IsBody(target))
            {
                setStandIn(DataIndex[graphic], (ushort)target, (ushort)line.ReadInt());
                DataIndex[graphic].IsRedirected = true;
                done.Add(graphic);
            }
        });
    }
}
