using Velkyn.Game.Objects.Effects;

namespace Velkyn.Game.Managers.Scenery;

/// <summary>Makes graphic effects from the shard's requests, runs them, and starts the follow-ups of those that end.</summary>
public sealed class EffectManager
{
    private const ushort ExplosionGraphic = 0x36CB;
    private const int DurationUnit = 50;

    /// <summary>
    /// Far more than the fiercest fight shows at once; every effect is updated and drawn each frame, so a shard that sends
    /// effects faster than they end would otherwise slow every frame without limit.
    /// </summary>
    public const int MostEffects = 1000;

    // Warned once, then counted: a shard can set it off with every packet.
    private static readonly RepeatedWarning TooMany = new("Effects dropped");

    private readonly List<GameEffect> _effects = [];

    /// <summary>Starts an effect, unless as many are running as may: then it is dropped, and the running ones play on.</summary>
    public void Add(GameEffect? effect)
    {
        if (effect is null)
        {
            return;
        }

        if (HasRoom())
        {
            _effects.Add(effect);
        }
        else
        {
            effect.Destroy();
        }
    }

    public void Add(in EffectRequest request)
    {
        if (!HasRoom())
        {
            return;
        }

        if (request.HasParticles)
        {
            Log.Warn("Unhandled particles in an effects packet.");
        }

        GameEffect? effect = Create(request, hue: (ushort)(request.Hue == 0 ? 0 : request.Hue + 1));
        effect?.Blend = request.BlendMode;
        Add(effect);
    }

    /// <summary>Ends an effect at once; the next update drops it and starts its follow-ups.</summary>
    public void RemoveEffect(GameEffect? effect) => effect?.Destroy();

    public void Update(double totalMS, double frameMS)
    {
        // Newest first, so that follow-ups, which are added at the end, wait for the next update.
        for (int i = _effects.Count - 1; i >= 0; i--)
        {
            GameEffect effect = _effects[i];
            effect.Update(totalMS, frameMS);
            if (effect.Distance > World.ClientViewRange)
            {
                RemoveEffect(effect);
            }

            HandOver(effect);
        }

        _effects.RemoveAll(static effect => effect.IsDestroyed);
    }

    public void Clear()
    {
        foreach (GameEffect effect in _effects)
        {
            effect.Children.ForEach(static child => child.Destroy());
            effect.Destroy();
        }

        _effects.Clear();
    }

    private bool HasRoom()
    {
        if (_effects.Count < MostEffects)
        {
            return true;
        }

        TooMany.Warn($"More than {MostEffects} effects at once; the newest are dropped.");
        return false;
    }

    private static GameEffect? Create(in EffectRequest request, ushort hue)
    {
        int duration = request.Duration * DurationUnit;
        switch (request.Type)
        {
            case GraphicEffectType.Lightning:
                return new LightningEffect(request.Source, hue);
            case GraphicEffectType.Moving or GraphicEffectType.FixedXYZ or GraphicEffectType.FixedFrom when request.Graphic == 0:
                return null;
            case GraphicEffectType.Moving:
                return CreateProjectile(request, hue);
            case GraphicEffectType.FixedXYZ:
                return new AnimatedItemEffect(request.Source with { Serial = 0 }, request.Graphic, hue, duration);
            case GraphicEffectType.FixedFrom:
                return new AnimatedItemEffect(request.Source, request.Graphic, hue, duration);
            default:
                Log.Warn(request.Type == GraphicEffectType.ScreenFade ? "Unhandled 'Screen Fade' effect." : "Unhandled effect.");
                return null;
        }
    }

    private static MovingEffect CreateProjectile(in EffectRequest request, ushort hue)
    {
        byte speed = Math.Max(request.Speed, (byte)1);
        var projectile = new MovingEffect(request.Source, request.Target, request.Graphic, hue, request.FixedDir, speed);
        if (request.DoesExplode)
        {
            projectile.AddChildEffect(new AnimatedItemEffect(request.Target, ExplosionGraphic, hue, 0));
        }

        return projectile;
    }

    private void HandOver(GameEffect effect)
    {
        if (!effect.IsDestroyed)
        {
            return;
        }

        foreach (GameEffect child in effect.Children)
        {
            child.Start();
            _effects.Add(child);
        }

        effect.Children.Clear();
    }
}
