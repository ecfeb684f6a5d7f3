using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    /// <summary>Adds a script line to the macro being recorded, numbers written in the invariant culture.</summary>
    private static void Record(FormattableString line) => ScriptManager.AddToScript(Invariant(line));

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
