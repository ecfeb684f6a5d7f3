namespace Velkyn.Game.Managers;

/// <summary>Decides which objects get name plates, and keeps the selector open while they show.</summary>
public static class NameOverHeadManager
{
    // Kept after a right click has closed it, so that it stays away until names are shown anew.
    private static NameOverHeadHandlerGump? _gump;

    public static NameOverheadTypeAllowed TypeAllowed
    {
        get => ProfileManager.Current?.NameOverheadTypeAllowed ?? NameOverheadTypeAllowed.All;
        set => ProfileManager.Current?.NameOverheadTypeAllowed = value;
    }

    public static bool IsToggled
    {
        get => ProfileManager.Current is { NameOverheadToggled: true };
        set => ProfileManager.Current?.NameOverheadToggled = value;
    }

    public static bool IsAllowed(Entity? entity) => TypeAllowed switch
    {
        NameOverheadTypeAllowed.All => entity is not null,
        NameOverheadTypeAllowed.Mobiles => entity is Mobile,
        NameOverheadTypeAllowed.Items => entity is Item,
        NameOverheadTypeAllowed.MobilesCorpses => entity is Mobile or Item { IsCorpse: true },
        _ => false,
    };

    public static void ToggleOverheads() => IsToggled = !IsToggled;

    public static void Open()
    {
        if (_gump is null)
        {
            _gump = new NameOverHeadHandlerGump();
            UIManager.AddRestored(_gump);
        }
    }

    public static void Close()
    {
        _gump?.Dispose();
        _gump = null;
    }

    public static void Reset()
    {
        Close();
        NameOverHeadHandlerGump.ForgetPosition();
    }
}
