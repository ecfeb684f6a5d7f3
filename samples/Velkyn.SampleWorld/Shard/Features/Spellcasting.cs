using System.Globalization;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Powers;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.SampleWorld.Sounds;
using Velkyn.SampleWorld.WindowArt.Belongings;

namespace Velkyn.SampleWorld.Shard.Features;

/// <summary>
/// Gives the player a satchel with a full book of every school, and answers spells with a cursor and an effect.
/// </summary>
public sealed class Spellcasting : IShardFeature
{
    private const byte CastRequest = 0x56;
    private const byte OpenBookRequest = 0x43;
    private const ushort SpellbookGump = 0xFFFF;

    /// <summary>What the request to open a book calls each of <see cref="School.All"/>.</summary>
    private static readonly List<int> BookTypes = [0, 1, 2, 4, 5, 6, 7, 8];

    private readonly List<ShardItem> _books = [];
    private readonly HashSet<int> _activeSpells = [];

    /// <summary>The books that the client knows of: it forgets those in the satchel whenever it opens the backpack.</summary>
    private readonly HashSet<ShardItem> _known = [];

    public void Attach(ShardSession session)
    {
        session.EnteredWorld += () => GiveBooks(session);
        session.DoubleClicked += clicked => Follow(clicked as ShardItem);
        session.OnExtended(0x001C, packet =>
        {
            packet.Skip(sizeof(ushort));
            Cast(session, packet.ReadUShort());
        });
        session.OnTextRequest(
            CastRequest, text => Cast(session, int.TryParse(text, CultureInfo.InvariantCulture, out int id) ? id : 0));
        session.OnTextRequest(
            OpenBookRequest, type => _books.ElementAtOrDefault(BookTypes.IndexOf(type.FirstOrDefault()))?.Use?.Invoke());
    }

    private void Open(ShardSession session, ShardItem book, School school)
    {
        // Shown again, the satchel would close its window, so it is shown only when the client has forgotten the book.
        if (_known.Add(book))
        {
            _known.Clear();
            _known.Add(book);
            session.World.Show(book.Parent ?? book);
            session.World.Show(book);
        }

        if (school == School.Mastery)
        {
            // Its properties name the mastery whose abilities the index shows.
            Tooltips.Describe(session, book.Serial);
        }

        ulong spells = ulong.MaxValue >> (64 - school.Spells.Count);
        session.Send(new ShardPacket(0x24).U32(book.Serial).U16(SpellbookGump));
        session.Send(ShardPacket.Extended(0x001B).U16(1).U32(book.Serial).U16(book.Graphic).U16(school.FirstSpell)
            .Bytes([.. Enumerable.Range(0, sizeof(ulong)).Select(i => (byte)(spells >> (8 * i)))]));
    }

    private static void TakeEffect(ShardSession session, Power spell, ShardTarget target)
    {
        ShardObject struck = target.Object is ShardMobile or ShardItem { Parent: null } ? target.Object : session.Player;
        session.Send(spell switch
        {
            { Aim: not Aim.Foe } => EffectPackets.Glow(SpellEffects.Sparkle, struck),
            _ when spell.Name.Contains("Lightning", StringComparison.Ordinal) => EffectPackets.Lightning(struck),
            _ => EffectPackets.Missile(SpellEffects.Fireball, session.Player, struck),
        });
        session.Send(EffectPackets.Sound(SoundFiles.Spell, struck));
        session.Tell($"You cast {spell.Name} at {target.Object?.Name ?? "the ground"}.");
    }

    private void GiveBooks(ShardSession session)
    {
        ShardWorld world = session.World;
        var satchel = new ShardItem(ItemGraphics.Bag, "satchel of books") { Hue = Dyes.Purple, ContainerGump = ContainerArt.Bag };
        world.Stow(world.Add(satchel), world.Backpack());

        // The client opens a book that was open at the last logout only if it knows of it.
        world.Show(satchel);
        foreach (School school in School.All)
        {
            ShardItem book = world.Add(new ShardItem(school.BookItem, school.BookName));
            book.Use = () => Open(session, book, school);
            world.Stow(book, satchel);
            world.Show(book);
            _books.Add(book);
        }

        _known.UnionWith(_books);
    }

    /// <summary>Keeps track of what the client knows as the satchel, or a bag that holds it, is opened.</summary>
    private void Follow(ShardItem? opened)
    {
        if (_books.FirstOrDefault()?.Parent is not { } satchel || opened is null)
        {
            return;
        }

        if (opened == satchel)
        {
            _known.UnionWith(_books);
        }
        else if (satchel.AndHolders().Contains(opened))
        {
            _known.Clear();
        }
    }

    private void Cast(ShardSession session, int id)
    {
        School? school = School.All.LastOrDefault(school => school.FirstSpell <= id);
        if (school?.Spells.ElementAtOrDefault(id - school.FirstSpell) is not { } spell)
        {
            session.Tell("You know no such spell.");
        }
        else if (spell.Aim != Aim.Self)
        {
            session.RequestTarget(target => TakeEffect(session, spell, target), spell.Aim == Aim.Place, (byte)spell.Aim);
        }
        else
        {
            Toggle(session, id, spell);
        }
    }

    /// <summary>A spell on oneself lasts, and lights its button, until it is cast again.</summary>
    private void Toggle(ShardSession session, int id, Power spell)
    {
        bool isActive = !_activeSpells.Remove(id) && _activeSpells.Add(id);
        session.Send(ShardPacket.Extended(0x0025).U16(id).Bool(isActive));
        session.Send(EffectPackets.Glow(SpellEffects.Sparkle, session.Player));
        session.Tell(isActive ? $"You cast {spell.Name}." : $"{spell.Name} ends.");
    }
}
