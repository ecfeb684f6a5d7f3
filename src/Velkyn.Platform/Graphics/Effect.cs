namespace Velkyn.Platform.Graphics;

/// <summary>A named set of shader parameters and techniques. Only stored: the batcher has its own shaders.</summary>
public class Effect(GraphicsDevice? device) : GraphicsResource(device)
{
    /// <summary>The byte code is not read; the effect gets the names that every effect of the client has.</summary>
    public Effect(GraphicsDevice? device, byte[] code)
        : this(device)
    {
        Parameters["MatrixTransform"] = new EffectParameter();
        Parameters["WorldMatrix"] = new EffectParameter();
        Parameters["Viewport"] = new EffectParameter();
        Techniques["HueTechnique"] = new EffectTechnique();
    }

    public Dictionary<string, EffectParameter> Parameters { get; } = [];

    public Dictionary<string, EffectTechnique> Techniques { get; } = [];

    public EffectTechnique? CurrentTechnique { get; set; }

    protected internal virtual void OnApply()
    {
    }
}

/// <summary>A parameter of an effect, which accepts any value and drops it.</summary>
public sealed class EffectParameter
{
    public void SetValue<T>(T value)
    {
    }
}

/// <summary>One way of drawing with an effect.</summary>
public sealed class EffectTechnique
{
    public List<EffectPass> Passes { get; } = [];
}

/// <summary>One step of a technique.</summary>
public sealed class EffectPass(Effect parentEffect)
{
    public void Apply() => parentEffect.OnApply();
}
