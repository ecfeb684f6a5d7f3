namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    private static bool Target(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool TargetType(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool TargetGround(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool TargetTile(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool TargetTileOffset(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool TargetTileRelative(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool WaitForTarget(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool CancelTarget(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ClearTargetQueue(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool AutoTargetLast(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool AutoTargetSelf(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool AutoTargetObject(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool AutoTargetGhost(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool CancelAutoTarget(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool GetEnemy(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool GetFriend(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool AddFriend(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool RemoveFriend(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Walk(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Run(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Turn(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Fly(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Land(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Attack(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool WarMode(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool UseSkill(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Cast(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool Virtue(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command

    private static bool ShowNames(string command, Argument[] args, bool quiet, bool force) => false; // stub: replace with the command
}
