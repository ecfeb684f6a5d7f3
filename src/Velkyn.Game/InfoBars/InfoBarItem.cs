using System.Xml;

namespace Velkyn.Game.InfoBars;

/// <summary>One entry of the info bar: a value, and the label before it with the label's hue.</summary>
public sealed record InfoBarItem(string Label, InfoBarVars Var, ushort Hue)
{
    internal const string ElementName = "info";

    public InfoBarItem(XmlElement element)
        : this(element.GetAttribute("text"), (InfoBarVars)element.Read<int>("var"), element.Read("hue", ClickableColorBox.NoHue))
    {
    }

    public void Save(XmlWriter writer)
    {
        writer.WriteStartElement(ElementName);
        writer.WriteAttribute("text", Label);
        writer.WriteAttribute("var", (int)Var);
        writer.WriteAttribute("hue", Hue);
        writer.WriteEndElement();
    }
}
