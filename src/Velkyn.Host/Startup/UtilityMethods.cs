namespace Velkyn.Host.Startup;

/// <summary>Tells a set of game files from any other list of names.</summary>
public static class UtilityMethods
{
    public static bool EssentialVykFilesExist(IEnumerable<string> files) => files.Any(name =>
        name.Contains("anim.mul", StringComparison.OrdinalIgnoreCase)
        || name.Contains("animationframe1.vkp", StringComparison.OrdinalIgnoreCase));
}
