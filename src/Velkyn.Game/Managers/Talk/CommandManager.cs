namespace Velkyn.Game.Managers.Talk;

/// <summary>The commands typed into the chat line that are meant for the client and never reach the shard.</summary>
public static class CommandManager
{
    private static readonly Dictionary<string, Action<string[]>> Commands = [];

    /// <summary>The animation group named by the last "change_anim", to be read in a debugger.</summary>
    public static byte GROUP { get; private set; }

    public static void Initialize()
    {
        Register("info", _ => ToggleCursor(CursorTarget.SetTargetClientSide));
        Register("datetime", _ => PrintDateTime());
        Register("hue", _ => ToggleCursor(CursorTarget.HueCommandTarget));
        Register("change_anim", ChangeGroup);
    }

    /// <summary>The handler gets all words of the line, the command's name first.</summary>
    public static void Register(string name, Action<string[]> handler)
    {
        name = name.ToLowerInvariant();
        if (!Commands.TryAdd(name, handler))
        {
            Log.Error($"Attempted to register command: '{name}' twice.");
        }
    }

    public static void UnRegisterAll() => Commands.Clear();

    public static void Execute(string name, params string[] args)
    {
        name = name.ToLowerInvariant();
        if (Commands.TryGetValue(name, out Action<string[]>? handler))
        {
            handler(args);
        }
        else
        {
            Log.Warn($"Commad: '{name}' not exists");
        }
    }

    /// <summary>Answers the cursor of the "hue" command.</summary>
    public static void OnHueTarget(Entity? entity)
    {
        if (entity is not null)
        {
            TargetManager.Target(entity.Serial);
            Mouse.LastLeftButtonClickTime = 0;
            GameActions.Print($"Item ID: {entity.Graphic}\nHue: {entity.Hue}");
        }
    }

    private static void ToggleCursor(CursorTarget state)
    {
        if (TargetManager.IsTargeting)
        {
            TargetManager.CancelTarget();
        }
        else
        {
            TargetManager.SetTargeting(state, CursorType.Target, TargetType.Neutral);
        }
    }

    private static void PrintDateTime()
    {
        if (World.Player is not null)
        {
            GameActions.Print($"Current DateTime.Now is {DateTime.Now}");
        }
    }

    private static void ChangeGroup(string[] words)
    {
        if (words is [_, string number, ..])
        {
            GROUP = byte.TryParse(number, out byte group) ? group : (byte)0;
        }
    }
}
