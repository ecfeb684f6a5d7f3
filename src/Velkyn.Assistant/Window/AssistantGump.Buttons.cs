using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Configuration;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Window;

// What the window's buttons do. The General and Options pages' ids are handled here, the other pages' by their own files.
public sealed partial class AssistantGump
{
    private const string CannotSaveProfile = "Cannot save profile!";

    /// <summary>The id of "Insert Friend", which the friend-add hotkey presses.</summary>
    public static int InsertFriendButton => (int)ButtonType.InsertFriend;

    /// <summary>Acts on a button of the window by its id; an id that no page knows does nothing.</summary>
    public override void OnButtonClick(int buttonID)
    {
        if (IsDisposed)
        {
            return;
        }

        switch ((ButtonType)buttonID)
        {
            case ButtonType.AddNewProfile:
                OpenOnScreen(new NewProfileGump());
                break;
            case ButtonType.SaveCurrentProfile:
                SaveConfigAndProfile();
                break;
            case ButtonType.SetLinkedProfile:
                LinkSelectedProfile();
                break;
            case ButtonType.ApplySizeChange:
                ApplySizeChange();
                break;
            case ButtonType.BoneCutSetBlade:
                Prompt("Set Blade: Target your blade", OnBladeTarget);
                break;
            case ButtonType.RemountSetMount:
                Prompt("Set Mount: Target your mount", OnMountTarget);
                break;
            case ButtonType.RemoveFriend:
                RemoveSelectedFriend();
                break;
            case ButtonType.InsertFriend:
                Prompt("Friend List: Target mobile to add", OnFriendTarget);
                break;
            case ButtonType.FriendsList:
                _friendSelected = _friendsList.SelectedKey is uint friend ? friend : 0;
                break;
            default:
                bool handled = false;
                OnPageButtonClick(buttonID, ref handled);
                break;
        }
    }

    /// <summary>Asks for an object over the player's head, in the hue of friendly messages, then shows the cursor.</summary>
    internal static void Prompt(string text, Targeting.TargetResponseCallback onTarget)
    {
        CindervaneObjects.Player?.OverheadMessage(PlayerData.GetColorCode(MsgLevel.Friend), text);
        Targeting.OneTimeTarget(false, onTarget);
    }

    /// <summary>Tells the player over the head, in the hue of errors, what a target answer could not do.</summary>
    internal static void TargetError(string text) =>
        CindervaneObjects.Player?.OverheadMessage(PlayerData.GetColorCode(MsgLevel.Error), text);

    /// <summary>Filled by the pages that own the other ids.</summary>
    partial void OnPageButtonClick(int buttonID, ref bool handled);

    /// <summary>
    /// Saves the configuration and the profile the window holds, else the selected one; the player hears when the profile
    /// could not be saved.
    /// </summary>
    private bool SaveConfigAndProfile()
    {
        string name = _heldProfile ?? Settings.LastProfile;
        if (XmlFileParser.SaveProfile(Settings, name))
        {
            HoldProfile(name);
            return true;
        }

        CindervaneObjects.Player?.SendMessage(MsgLevel.Error, CannotSaveProfile);
        return false;
    }

    /// <summary>
    /// Links the selected profile to the character played now, for "Load linked profile" to choose at the next login,
    /// and saves the configuration that keeps the link.
    /// </summary>
    private void LinkSelectedProfile()
    {
        if (ClientWorld.Player is not { } player || ProfileManager.Current is not { } character || ProfileSelected.Length == 0)
        {
            return;
        }

        Settings.LinkProfile(player.Serial, character.Username, ProfileSelected + ProfileFolder.Extension);
        SaveConfig();
        CindervaneObjects.Player?.SendMessage(MsgLevel.Info, $"Profile {ProfileSelected} linked to {player.Name}");
    }

    /// <summary>
    /// Builds the window anew at the size in the two boxes. The settings are saved first; when that fails the window
    /// stays as it is, since a new one would start from the file.
    /// </summary>
    private void ApplySizeChange()
    {
        if (!int.TryParse(_widthBox.Text, out int width) || !int.TryParse(_heightBox.Text, out int height)
            || (width == WIDTH && height == HEIGHT))
        {
            return;
        }

        (int oldWidth, int oldHeight) = (WIDTH, HEIGHT);
        (WIDTH, HEIGHT) = (width, height);
        if ((WIDTH, HEIGHT) == (oldWidth, oldHeight))
        {
            return;
        }

        // The window is made anew, and its editor with it: what was typed or recorded into the shown macro is kept.
        TakeTypedText();
        if (!SaveConfigAndProfile())
        {
            (WIDTH, HEIGHT) = (oldWidth, oldHeight);
            return;
        }

        var window = new AssistantGump { X = 200, Y = 200 };
        CindervaneObjects.Gump = window;
        UIManager.Add(window);
    }

    /// <summary>The picked mobile joins the friends, and the list shows it at once.</summary>
    private void OnFriendTarget(bool ground, uint serial, Point3D point, ushort gfx)
    {
        Targeting.OnFriendTargetSelected(ground, serial, point, gfx);
        UpdateFriendListGump(_friendSelected);
    }

    private void OnBladeTarget(bool ground, uint serial, Point3D point, ushort gfx)
    {
        if (CindervaneObjects.FindItem(serial) is null)
        {
            TargetError("Set Blade: Invalid target");
            return;
        }

        Settings.BladeSerial = serial;
    }

    private void OnMountTarget(bool ground, uint serial, Point3D point, ushort gfx)
    {
        if (CindervaneObjects.FindMobile(serial) is not { } mobile || mobile == CindervaneObjects.Player)
        {
            TargetError("Set Mount: Invalid target");
            return;
        }

        Settings.MountSerial = serial;
    }
}
