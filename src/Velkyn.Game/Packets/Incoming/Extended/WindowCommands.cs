namespace Velkyn.Game.Packets.Incoming.Extended;

/// <summary>The extended commands that open, fill and close windows.</summary>
public static class WindowCommands
{
    private const ushort SpellGraphic = 0x1F2E;
    private const int SpellsPerBook = 64;

    public static void CloseServerGump(Packet p)
    {
        uint gumpId = p.ReadUInt();
        int button = (int)p.ReadUInt();
        foreach (Control window in UIManager.Gumps.Where(open => open.ServerSerial == gumpId && open.IsFromServer).ToList())
        {
            if (window.IsDisposed)
            {
                continue;
            }

            if (button != 0)
            {
                (window as Gump)?.OnButtonClick(button);
            }
            else if (window.CanMove)
            {
                UIManager.SavePosition(gumpId, window.Location);
            }
            else
            {
                UIManager.RemovePosition(gumpId);
            }

            window.Dispose();
        }
    }

    public static void CloseStatusBar(Packet p) => UIManager.GetGump<HealthBarGump>(p.ReadUInt())?.Dispose();

    public static void CloseWindow(Packet p)
    {
        (uint kind, uint serial) = (p.ReadUInt(), p.ReadUInt());
        Gump? window = kind switch
        {
            0x01 => UIManager.GetGump<PaperDollGump>(serial),
            0x02 => UIManager.GetGump<HealthBarGump>(serial),
            0x08 => UIManager.GetGump<ProfileGump>(ProfileGump.WindowSerial(serial)),
            0x0C => UIManager.GetGump<ContainerGump>(serial),
            _ => null,
        };
        window?.Dispose();
    }

    public static void ShowContextMenu(Packet p) => UIManager.ShowGamePopup(new PopupMenuGump(PopupMenuData.Parse(p))
    {
        X = DelayedObjectClickManager.LastMouseX,
        Y = DelayedObjectClickManager.LastMouseY,
    });

    public static void FillSpellbook(Packet p)
    {
        p.Skip(sizeof(ushort));
        Item book = World.GetOrCreateItem(p.ReadUInt());
        book.Graphic = p.ReadUShort();
        p.Skip(sizeof(ushort));
        foreach (Item spell in book.Contents)
        {
            World.Remove(spell, forceRemove: true);
        }

        for (ushort number = 1, bits = 0; number <= SpellsPerBook; number++, bits >>= 1)
        {
            bits = number % 8 == 1 ? p.ReadByte() : bits;
            if ((bits & 1) != 0)
            {
                Item spell = Item.Create(number);
                (spell.Graphic, spell.Amount) = (SpellGraphic, number);
                World.PutInside(spell, book);
            }
        }

        UIManager.GetGump<SpellbookGump>(book.Serial)?.RequestUpdateContents();
    }

    public static void MarkSpellIcon(Packet p)
    {
        ushort spell = p.ReadUShort();
        UseSpellButtonGump? button = UIManager.GetGump<UseSpellButtonGump>(spell);
        if (!p.ReadBool())
        {
            // Also without a button: it may have been closed while the spell lasted.
            World.ActiveSpellIcons.Remove(spell);
            button?.Hue = 0;
        }
        else if (button is not null)
        {
            World.ActiveSpellIcons.Add(spell);
            button.Hue = QuickButtonGump.ActiveHue;
        }
    }
}
