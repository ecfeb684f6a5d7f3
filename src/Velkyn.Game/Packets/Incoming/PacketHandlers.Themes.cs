/*
 * Fills a packet table by passing it to the Register method of one handler class after another.
 * PacketHandlers.Load calls this on a fresh table, after adding the 0xBF handler and before it
 * subscribes to received packets, so packets arrive to a filled table.
 */
using Velkyn.Game.Packets.Incoming.Belongings;
using Velkyn.Game.Packets.Incoming.Extended;
using Velkyn.Game.Packets.Incoming.Houses;
using Velkyn.Game.Packets.Incoming.Windows;

namespace Velkyn.Game.Packets.Incoming;

public sealed partial class PacketHandlers
{
    private static void RegisterThemes(PacketHandlers table)
    {
        // Add and AddExtended overwrite an earlier entry for the same number, so the last
        // registration wins. With the ignored packets first, a real handler registered below
        // replaces the empty one.
        IgnoredPackets.Register(table);
        EntryHandlers.Register(table);
        EnvironmentHandlers.Register(table);
        WeatherHandler.Register(table);
        StatusHandlers.Register(table);
        ItemHandlers.Register(table);
        MobileHandlers.Register(table);
        RemovalHandler.Register(table);
        MovementHandlers.Register(table);
        SpeechHandlers.Register(table);
        PromptHandlers.Register(table);
        EffectHandlers.Register(table);
        MapHandlers.Register(table);
        ExtendedCommands.Register(table);
        PropertyListHandlers.Register(table);

        ContainerHandlers.Register(table);
        HeldItemHandlers.Register(table);
        ShopHandlers.Register(table);
        TradeHandler.Register(table);
        PaperdollHandlers.Register(table);
        SkillsHandler.Register(table);

        ChatHandler.Register(table);

        CombatHandlers.Register(table);

        BuffHandler.Register(table);
        ClientSpecialHandler.Register(table);
        PacketListHandler.Register(table);

        MenuHandler.Register(table);
        DialogHandlers.Register(table);
        BookHandlers.Register(table);
        BulletinBoardHandler.Register(table);

        LayoutHandlers.Register(table);

        CustomHouseHandlers.Register(table);
    }
}
