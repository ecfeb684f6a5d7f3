namespace Velkyn.Game.Objects.Effects;

/// <summary>Where an effect starts or ends: on an entity when the world has it, else on a tile.</summary>
public readonly record struct EffectEnd(uint Serial, ushort X, ushort Y, sbyte Z)
{
    public Entity? Entity => SerialHelper.IsValid(Serial) ? World.Get(Serial) : null;
}

/// <summary>A graphic effect as the shard describes it.</summary>
public readonly record struct EffectRequest(
    GraphicEffectType Type, EffectEnd Source, EffectEnd Target, ushort Graphic, ushort Hue)
{
    public byte Speed { get; init; }

    /// <summary>The lifetime in units of 50 ms; 0 means no limit.</summary>
    public int Duration { get; init; }

    public bool FixedDir { get; init; }

    public bool DoesExplode { get; init; }

    public bool HasParticles { get; init; }

    public GraphicEffectBlendMode BlendMode { get; init; }
}
