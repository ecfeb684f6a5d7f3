namespace Velkyn.Game.InfoBars;

/// <summary>Keeps the entries of a character's info bar, and their file.</summary>
public sealed class InfoBarManager
{
    private static readonly CharacterXmlFile InfoBarFile = new("infobar.xml", "infos", InfoBarItem.ElementName);

    private static readonly InfoBarItem[] Defaults =
    [
        new("", InfoBarVars.NameNotoriety, 978),
        new("Hits", InfoBarVars.HP, 438),
        new("Mana", InfoBarVars.Mana, 493),
        new("Stam", InfoBarVars.Stamina, 558),
        new("Weight", InfoBarVars.Weight, 978),
    ];

    private readonly List<InfoBarItem> _infoBarItems = [];

    /// <summary>Moves the entries of an older profile into the file.</summary>
    public InfoBarManager()
    {
        if (ProfileManager.Current is { InfoBarItems: { } records } profile)
        {
            _infoBarItems.AddRange(LegacyRecords.ReadInfoBarItems(records));
            Save();
            profile.InfoBarItems = null;
        }
    }

    /// <summary>The names of the values, by number, as the connected shard means them.</summary>
    public static string[] GetVars() =>
        QRVEnviroment.IsFarreach ? Enum.GetNames<InfoBarVarsFarreach>() : Enum.GetNames<InfoBarVars>();

    /// <summary>The entries from left to right.</summary>
    public IReadOnlyList<InfoBarItem> GetInfoBars() => _infoBarItems;

    public void AddItem(InfoBarItem item) => _infoBarItems.Add(item);

    public void Clear() => _infoBarItems.Clear();

    public void CreateDefault()
    {
        Clear();
        _infoBarItems.AddRange(Defaults);
    }

    public void Save() => InfoBarFile.Write(_infoBarItems, (item, writer) => item.Save(writer));

    public void Load()
    {
        if (!InfoBarFile.Exists)
        {
            CreateDefault();
            Save();
        }
        else if (InfoBarFile.Read() is { } elements)
        {
            Clear();
            _infoBarItems.AddRange(elements.Select(element => new InfoBarItem(element)));
        }
    }
}
