using Velkyn.Game.Packets.Incoming.Belongings;
using Velkyn.Game.Packets.Incoming.Extended;
using Velkyn.Game.Packets.Incoming.Houses;

namespace Velkyn.Game.Packets.Incoming;

public sealed partial class PacketHandlers
{
    private static void RegisterThemes(PacketHandlers table)
    {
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

        // TODO(#11): register server menus and dialogs

        // TODO(#11): register books, bulletin boards and maps

        // TODO(#11): register server windows

        CustomHouseHandlers.Register(table);
    }
}
