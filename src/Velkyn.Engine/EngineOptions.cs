namespace Velkyn.Engine;

/// <summary>How the engine starts.</summary>
public sealed record EngineOptions
{
    public string Title { get; init; } = "Velkyn";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Draws into a surface that no display shows, and takes no input but what is posted.</summary>
    public bool Offscreen { get; init; }

    /// <summary>Opens no audio device.</summary>
    public bool Silent { get; init; }

    /// <summary>
    /// Reports a failing callback to <see cref="Faults"/> and goes on; when false, the exception leaves the frame.
    /// </summary>
    public bool SurviveFaults { get; init; } = true;

    /// <summary>Lets a tool watch the driver: given an OpenGL function's name and address, it returns the one to call.</summary>
    public Func<string, nint, nint> DriverHook { get; init; } = (_, address) => address;

    public DeviceProfile Device { get; init; } = new();
}
