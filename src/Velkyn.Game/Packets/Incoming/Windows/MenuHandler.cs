/*
 * Reads packet 0x7C into an array of entries and builds one of two menus from it, which goes to
 * UIManager. The first entry's graphic decides for the whole menu; the matching Fill overload then
 * lays the entries out, pictures from left to right and texts from top to bottom.
 */
using Velkyn.Game.UI.Gumps.Menus;

namespace Velkyn.Game.Packets.Incoming.Windows;

/// <summary>The packet that offers a menu: of pictures when its first entry has a graphic, else of texts.</summary>
internal static class MenuHandler
{
    private const int PictureHeight = 47;
    private const int LineHeight = 21;

    public static void Register(PacketHandlers table) => table.Add(0x7C, OpenMenu);

    private static void OpenMenu(Packet p)
    {
        if (!World.InGame)
        {
            return;
        }

        (uint serial, ushort id, string title) = (p.ReadUInt(), p.ReadUShort(), p.ReadASCII(p.ReadByte()));
        var entries = new Entry[p.ReadByte()];
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i] = new Entry(p.ReadUShort(), p.ReadUShort(), p.ReadASCII(p.ReadByte()));
        }

        // An empty list does not match the pattern either, so it opens the text menu.
        UIManager.Add(entries is [{ Graphic: not 0 }, ..]
            ? Fill(new MenuGump(serial, id, title) { X = 100, Y = 100 }, entries)
            : Fill(new GrayMenuGump(serial, id, title), entries));
    }

    private static MenuGump Fill(MenuGump menu, Entry[] entries)
    {
        int x = 0;
        foreach ((int index, Entry entry) in entries.Index())
        {
            if (ArtLoader.Instance.GetTexture(entry.Graphic) is { Width: > 0, Height: > 0 } art)
            {
                // A picture 20 high sits at (47 - 20) >> 1 = 13, one taller than 47 at 0. Numbers
                // start at 1 and count skipped entries too, so they keep to the packet's order.
                menu.AddItem(entry.Graphic, entry.Hue, entry.Name, x, Math.Max(0, PictureHeight - art.Height) >> 1, index + 1);
                x += art.Width;
            }
        }

        return menu;
    }

    private static GrayMenuGump Fill(GrayMenuGump menu, Entry[] entries)
    {
        Point screen = UIManager.ScreenSize;
        menu.X = (screen.X >> 1) - (GrayMenuGump.MenuWidth / 2);
        // The height is estimated here, before the entries are measured: five give 105 + 121 =
        // 226, so the menu starts 113 above the middle.
        menu.Y = (screen.Y >> 1) - (((entries.Length * LineHeight) + 121) >> 1);
        int y = menu.Height + 35;
        int height = menu.Height + 105;
        foreach (Entry entry in entries)
        {
            int step = Math.Max(menu.AddItem(entry.Name, y), LineHeight);
            height += step;
            // Each entry starts one pixel before the previous step ends, while the height counts
            // full steps.
            y += step - 1;
        }

        menu.AddButtons(y + 5);
        menu.SetHeight(height);
        menu.WantUpdateSize = false;
        return menu;
    }

    private readonly record struct Entry(ushort Graphic, ushort Hue, string Name);
}
