namespace Velkyn.SampleWorld;

/// <summary>Writes some of the game files; every implementation in this assembly is found and run beside the others.</summary>
public interface IFileSet
{
    void Write(string directory);
}
