using static SDL.SDL3;

namespace Velkyn.Engine.Tests;

/// <summary>
/// Changes an environment variable for a while, where native code sees it; .NET's own setter does not reach there.
/// </summary>
internal sealed class NativeVariable : IDisposable
{
    private readonly string _name;

    public NativeVariable(string name, string? value)
    {
        _name = name;
        Set(value);
    }

    public void Dispose() => Set(Environment.GetEnvironmentVariable(_name));

    private void Set(string? value) =>
        Assert.Equal(0, value is null ? SDL_unsetenv_unsafe(_name) : SDL_setenv_unsafe(_name, value, overwrite: 1));
}
