/*
 * Gives each button of the window a number that survives the trip through the UI as a plain int.
 * AddCommandButton casts a value to int as the button's parameter, and OnButtonClick casts the
 * reported id back to choose the action, or hands it to OnPageButtonClick when it has no case
 * there. Two members with the same number would run the same action, so a new button takes a free
 * number within its topic's group.
 */
namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    /// <summary>The ids of the window's buttons, in groups of 64 by topic; the ids without a button are kept reserved.</summary>
    public enum ButtonType
    {
        /// <summary>
        /// OnButtonClick has no case for zero, so it goes the same way as an id it does not know.
        /// </summary>
        Invalid = 0,

        AddNewProfile = 64,
        SaveCurrentProfile = 65,
        SetLinkedProfile = 66,
        ApplySizeChange = 67,

        ExemptionsContSearch = 128,
        BoneCutSetBlade = 129,

        RemountSetMount = 192,

        RemoveFriend = 256,
        InsertFriend = 257,
        /// <summary>
        /// Doubles as the group of the friend rows: a click on a row arrives under this id, and the
        /// handler reads the chosen serial from the list's SelectedKey.
        /// </summary>
        FriendsList = 258,

        RemoveGridProfile = 320,
        AddNewGridProfile = 321,

        ClearHotkey = 384,
        SaveHotkey = 385,
        HotKeyList = 386,

        PlayMacro = 448,
        RecordMacro = 449,
        RemoveMacro = 450,
        NewMacro = 451,
        SaveMacro = 452,
        ObjectInspector = 453,
        CommandsHelper = 454,
        ActiveObjectsHelper = 455,
        MacroList = 456,

        ResetSkillModCount = 512,
        CopySingleSkillVal = 513,
        CopyAllSkillVal = 514,
        SetAllSkillLocks = 515,

        SetAutolootContainer = 576,
        RemoveAutolootItem = 577,
        InsertAutolootItem = 578,
        AutolootList = 579,
        RemovePropertySearch = 580,
        InsertPropertySearch = 581,
        CopyPropertySearch = 582,

        DressList = 640,
        RemoveDressList = 641,
        CreateDressList = 642,
        SetUndressContainer = 643,
        DressSelectedList = 644,
        UndressSelectedList = 645,
        ImportCurrentlyDressed = 646,
        AddItemToDressList = 647,
        RemoveItemFromDressList = 648,
        ClearSelectedDressList = 649,
        DressListItem = 650,
        DressTypeOrSerial = 651,

        OrganizerList = 704,
        PlaySelectedOrganizer = 705,
        RemoveOrganizerList = 706,
        CreateOrganizerList = 707,
        SetOrganizerContainers = 708,
        RemoveItemFromOrganizer = 709,
        InsertItemIntoOrganizer = 710,
        OrganizerListItem = 711,

        InsertScavengeItem = 768,
        RemoveScavengeItem = 769,
        ClearScavengeItems = 770,
        ScavengeDestinationCont = 771,
        ScavengerListItem = 772,

        BuySellList = 832,
        RemoveBuySellList = 833,
        NewBuySellList = 834,
        RemoveBuySellItem = 835,
        InsertBuySellItem = 836,
        BuySellItemList = 837,

        /// <summary>
        /// Lies clear of the topic groups, the last of which starts at 832 and ends at 895.
        /// </summary>
        MinimizeGump = 4096,
    }
}
