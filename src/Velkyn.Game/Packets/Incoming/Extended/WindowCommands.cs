namespace Velkyn.Game.Packets.Incoming.Extended;

/// <summary>The extended commands that open, fill and close windows.</summary>
public static class WindowCommands
{
    private const ushort SpellGraphic = 0x1F2E;
    private const int SpellsPerBook = 64;

    // The spells taken out of a book while its new contents are put in, by number.
    private static readonly Item?[] Spells = new Item?[SpellsPerBook + 1];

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
                UIManager.SavePosition(gumpId, window is Gump gump ? gump.PlayerPlace : window.Location);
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

    public static void ShowContextMenu(Packet p)
    {
        PopupMenuData menu = PopupMenuData.Parse(p);
        var place = new Point(DelayedObjectClickManager.LastMouseX, DelayedObjectClickManager.LastMouseY);
        UIManager.ShowGamePopupLater(() => new PopupMenuGump(menu) { Location = place });
    }

    public static void FillSpellbook(Packet p)
    {
        p.Skip(sizeof(ushort));
        Item book = World.GetOrCreateItem(p.ReadUInt());
        book.Graphic = p.ReadUShort();
        p.Skip(sizeof(ushort));
        TakeOutContents(book);
        for (ushort number = 1, bits = 0; number <= SpellsPerBook; number++, bits >>= 1)
        {
            bits = number % 8 == 1 ? p.ReadByte() : bits;
            Item? spell = Spells[number];
            Spells[number] = null;
            if ((bits & 1) != 0)
            {
                spell ??= Item.Create(number);
                (spell.Graphic, spell.Amount) = (SpellGraphic, number);
                World.PutInside(spell, book);
            }
            else if (spell is not null)
            {
                World.Remove(spell, forceRemove: true);
            }
        }

        UIManager.GetGump<SpellbookGump>(book.Serial)?.RequestUpdateContents();
    }

    /// <summary>Empties a book, setting its spells aside in <see cref="Spells"/> and destroying all else.</summary>
    /// <remarks>
    /// A spell belongs to its book alone, never to the world's table, so it is kept for the book's new contents: a shard
    /// that sends them again and again then makes no new objects, which would wait in the pool for ever.
    /// </remarks>
    private static void TakeOutContents(Item book)
    {
        foreach (Item held in book.Contents)
        {
            if (held is { IsDestroyed: false, Serial: > 0 and <= SpellsPerBook } && Spells[held.Serial] is null && World.Items.Get(held.Serial) != held)
            {
                World.RemoveItemFromContainer(held);
                Spells[held.Serial] = held;
            }
            else
            {
                World.Remove(held, forceRemove: true);
            }
        }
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
