namespace Velkyn.IO.Resources.Animations;

/// <summary>Finds and decodes the animations of creatures, characters, mounts and worn equipment.</summary>
public sealed partial class AnimationsLoader : VykFileLoader
{
    public const int MaxBodies = 2048;
    public const int MaxGroups = 100;

    private const int MulFileCount = 5;

    private static AnimationsLoader? _instance;

    private readonly VykFileMul?[] _files = new VykFileMul?[MulFileCount];
    private readonly Dictionary<ushort, Dictionary<ushort, EquipConvData>> _equipConv = [];

    /// <summary>The body that the next <see cref="LoadDirectionGroup"/> is for.</summary>
    public ushort AnimID;

    /// <summary>The action that the next <see cref="LoadDirectionGroup"/> is for.</summary>
    public byte AnimGroup;

    /// <summary>The stored direction that the next <see cref="LoadDirectionGroup"/> is for.</summary>
    public byte Direction;

    private AnimationsLoader()
    {
        ResetIndex();
    }

    public static AnimationsLoader Instance => _instance ??= new AnimationsLoader();

    /// <summary>One entry for every body; none is null, even before loading.</summary>
    public IndexAnimation[] DataIndex { get; } = new IndexAnimation[MaxBodies];

    /// <summary>By wearer's body, then by the animation number of what is worn.</summary>
    public IReadOnlyDictionary<ushort, Dictionary<ushort, EquipConvData>> EquipConversions => _equipConv;

    /// <summary>Actions shown in place of others: list 0 for animals, list 1 for people. The first match counts.</summary>
    public List<(ushort OldGroup, byte NewGroup)>[] GroupReplaces { get; } = [[], []];

    public override Task Load() => Task.Run(() =>
    {
        Unload();
        VykFileMul mainFile = OpenMulFiles();
        LoadVkp();

        if (HasMobTypes)
        {
            ReadMobTypes();
        }

        IndexBodies(mainFile);
        ReadDefinitions();
    });

    public override void ClearResources()
    {
        if (_instance == this)
        {
            _instance = null;
        }

        Unload();
    }

    private VykFileMul OpenMulFiles()
    {
        VykFileMul mainFile = _files[0] = OpenRequired("anim.mul", "anim.idx");
        for (int i = 1; i < _files.Length; i++)
        {
            if (VykFileManager.FindFile($"anim{i + 1}.mul") is { } data
                && VykFileManager.FindFile($"anim{i + 1}.idx") is { } index)
            {
                _files[i] = new VykFileMul(data, index);
            }
        }

        return mainFile;
    }

    private void IndexBodies(VykFileMul file)
    {
        for (ushort graphic = 0; graphic < MaxBodies; graphic++)
        {
            IndexAnimation body = DataIndex[graphic];
            if (body.Type == ANIMATION_GROUPS_TYPE.UNKNOWN)
            {
                body.Type = CalculateTypeByGraphic(graphic);
            }

            long offset = body.CalculateOffset(graphic, body.Type, out int groupCount);
            body.Groups = AnimationGroupTable.At(file, 0, offset, groupCount);
        }
    }

    private void ResetIndex()
    {
        for (ushort graphic = 0; graphic < MaxBodies; graphic++)
        {
            DataIndex[graphic] = new IndexAnimation(graphic);
        }
    }

    private void Unload()
    {
        _usedTextures.ForEach(direction => direction.ReleaseFrames(_framePool));
        _usedTextures.Clear();
        _waiting.Clear();
        _framePool.Clear();
        _animDimensionCache.Clear();
        _equipConv.Clear();
        Array.ForEach(GroupReplaces, list => list.Clear());
        Array.ForEach(_files, file => file?.Dispose());
        Array.ForEach(_filesVkp, file => file?.Dispose());
        Array.Clear(_files);
        Array.Clear(_filesVkp);
        ResetIndex();
    }
}
