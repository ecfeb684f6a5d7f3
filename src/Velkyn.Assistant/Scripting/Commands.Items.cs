namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    private static bool UseType(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool UseObject(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool UseOnce(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ClearUseOnce(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ClearUseQueue(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ClickObject(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool MoveItem(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool MoveItemOffset(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool MoveType(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool MoveTypeOffset(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Feed(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Rename(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Bandage(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool BandageSelf(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool EquipItem(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ToggleHands(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ClearHands(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ToggleMounted(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Dress(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Undress(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool DressConfig(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool WaitForContents(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool AutoLoot(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ToggleAutoLoot(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ToggleScavenger(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command
}
