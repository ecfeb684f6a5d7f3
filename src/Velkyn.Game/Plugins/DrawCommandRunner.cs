using System.Runtime.InteropServices;

namespace Velkyn.Game.Plugins;

/// <summary>Runs one plug-in's draw commands, and owns the graphics resources that they create.</summary>
internal sealed class DrawCommandRunner : IDisposable
{
    private readonly Dictionary<nint, GraphicsResource> _resources = [];
    private Effect? _effect;

    private enum Code
    {
        SetViewport = 0,
        SetScissor = 1,
        SetBlendState = 2,
        SetRasterizerState = 3,
        SetStencilState = 4,
        SetSamplerState = 5,
        SetVertexBuffer = 6,
        SetIndexBuffer = 7,
        CreateVertexBuffer = 8,
        CreateIndexBuffer = 9,
        CreateTexture = 11,
        SetTextureData = 12,
        DrawIndexed = 13,
        BasicEffect = 14,
        SetVertexData = 15,
        SetIndexData = 16,
        Destroy = 17,
        SetBlendFactor = 18,
        CreateBlendState = 19,
        CreateRasterizerState = 20,
        CreateStencilState = 21,
        CreateSamplerState = 22,
    }

    /// <summary>Runs the commands and leaves the device's states as it found them.</summary>
    public void Run(GraphicsDevice device, nint commands, int count)
    {
        if (commands == 0 || count <= 0)
        {
            return;
        }

        var states = (device.Viewport, device.ScissorRectangle, device.BlendFactor, device.BlendState,
            device.DepthStencilState, device.RasterizerState, device.SamplerStates[0]);
        try
        {
            foreach (ref readonly batch_cmd command in PluginMemory.Read<batch_cmd>(commands, count))
            {
                Execute(device, command);
            }
        }
        finally
        {
            _effect = null;
            (device.Viewport, device.ScissorRectangle, device.BlendFactor, device.BlendState,
                device.DepthStencilState, device.RasterizerState, device.SamplerStates[0]) = states;
        }
    }

    public void Dispose()
    {
        foreach (GraphicsResource resource in _resources.Values)
        {
            resource.Dispose();
        }

        _resources.Clear();
    }
}
