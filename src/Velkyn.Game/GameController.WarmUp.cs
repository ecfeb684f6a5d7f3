using System.Reflection;
using System.Runtime.CompilerServices;
using Velkyn.Game.Managers.Scenery;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Effects;
using Velkyn.Game.Objects.Texts;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.Packets.Incoming.Entities;
using Velkyn.Game.Packets.Incoming.Surroundings;
using Velkyn.Game.Scenes.Rendering;
using Velkyn.Game.Walking;
using Velkyn.Platform.Audio;
using Velkyn.Platform.Renderer;

namespace Velkyn.Game;

// Code that play first runs long after the world has loaded, compiled ahead of its first use.
public sealed partial class GameController
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static int _isPlayWarmedUp;

    /// <summary>
    /// The first effect a shard sends runs some sixty methods that nothing ran before, and the first step that the shard
    /// confirms some twenty; compiled when they arrive, they would hold up that frame for milliseconds. So would the first
    /// sloped land that a walk brings into view, whose drawing and pointer test are compiled fully optimized at once, the
    /// first tree that hides the player, the first mobile that leaves the view with its texts, and the first music.
    /// </summary>
    private static IEnumerable<Type> FirstRunInPlay() =>
    [
        typeof(EffectHandlers),
        .. WithNested(typeof(EffectManager)),
        .. typeof(GameEffect).Assembly.GetTypes().Where(type => type.Namespace == typeof(GameEffect).Namespace),
        typeof(MovementHandlers),
        .. WithNested(typeof(WalkerManager)),
        typeof(Land),
        typeof(SelectedObject),
        typeof(VelkynBatcher2D),
        .. WithNested(typeof(Foliage)),
        typeof(TextContainer),
        typeof(TextObject),
        typeof(DynamicSoundEffectInstance),
    ];

    /// <summary>Single methods of types too large to compile whole, which play first runs in the same way.</summary>
    private static IEnumerable<MethodBase> FirstRunMethodsInPlay() =>
    [
        .. Named(typeof(World), nameof(World.AddEffect), nameof(World.RemoveEffect)),
        .. Named(typeof(Mobile), nameof(Mobile.Destroy), nameof(Mobile.Recycle)),
    ];

    /// <summary>Compiles those methods on a worker thread, once a process; a build compiled ahead only looks them up.</summary>
    private static void WarmUpPlay()
    {
        if (Interlocked.Exchange(ref _isPlayWarmedUp, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                static _ => Prepare([.. FirstRunInPlay().SelectMany(MethodsOf), .. FirstRunMethodsInPlay()]), state: null);
        }
    }

    private static IEnumerable<Type> WithNested(Type type) => [type, .. type.GetNestedTypes(Declared)];

    private static IEnumerable<MethodBase> Named(Type type, params string[] names) =>
        type.GetMethods(Declared).Where(method => names.Contains(method.Name));

    private static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.ContainsGenericParameters ? [] : [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];

    private static void Prepare(IEnumerable<MethodBase> methods)
    {
        foreach (MethodBase method in methods.Where(method => !method.IsAbstract && !method.ContainsGenericParameters))
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
