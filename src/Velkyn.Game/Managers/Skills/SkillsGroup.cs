using System.Xml;

namespace Velkyn.Game.Managers.Skills;

/// <summary>A named set of skills, shown together in the grouped skills window.</summary>
public sealed class SkillsGroup
{
    public const byte NoSkill = byte.MaxValue;
    public const string DefaultName = "No Name";

    private const int Capacity = 60;

    private readonly List<byte> _list = [];

    public int Count => _list.Count;

    public bool IsMaximized { get; set; }

    public string Name { get; set; } = DefaultName;

    public byte GetSkill(int index) => (uint)index < (uint)Count ? _list[index] : NoSkill;

    public bool Contains(byte item) => _list.Contains(item);

    /// <summary>Appends a skill; false when the group holds it already or is full.</summary>
    public bool Add(byte item)
    {
        if (item == NoSkill || Count == Capacity || Contains(item))
        {
            return false;
        }

        _list.Add(item);
        return true;
    }

    public void Remove(byte item) => _list.Remove(item);

    /// <summary>Orders the skills by name. Numbers that the game's list does not know are kept, at the end.</summary>
    public void Sort()
    {
        SkillsLoader skills = SkillsLoader.Instance;
        List<int> byName = [.. Enumerable.Range(0, skills.SkillsCount).Select(skills.GetSortedIndex)];
        byte[] sorted = [.. _list.OrderBy(skill => (uint)byName.IndexOf(skill))];
        _list.Clear();
        _list.AddRange(sorted);
    }

    public void TransferTo(SkillsGroup group)
    {
        _list.ForEach(skill => group.Add(skill));
        group.Sort();
    }

    public void Save(XmlWriter xml)
    {
        xml.WriteStartElement("group");
        xml.WriteAttribute("name", Name);
        xml.WriteStartElement("skillids");
        foreach (byte skill in _list)
        {
            xml.WriteStartElement("skill");
            xml.WriteAttribute("id", skill);
            xml.WriteEndElement();
        }

        xml.WriteEndElement();
        xml.WriteEndElement();
    }

    /// <summary>Reads what <see cref="Save"/> wrote, passing over ids that are no skill numbers.</summary>
    internal static SkillsGroup Read(XmlElement xml)
    {
        var group = new SkillsGroup { Name = xml.GetAttribute("name") };
        foreach (XmlElement skill in xml["skillids"]?.GetElementsByTagName("skill").OfType<XmlElement>() ?? [])
        {
            group.Add(skill.Read("id", NoSkill));
        }

        group.Sort();
        return group;
    }
}
