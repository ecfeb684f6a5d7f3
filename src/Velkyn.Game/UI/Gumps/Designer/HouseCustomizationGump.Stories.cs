/*
 * Builds the visibility and go-to-story buttons for one story and handles their clicks. Update
 * calls AddStoryButtons for each floor, and the button IDs carry the zero-based index that Apply
 * recovers for CycleVisibility or, plus one, for GoToStory.
 */
using static Velkyn.Game.UI.Gumps.Designer.ID_GUMP_CUSTOM_HOUSE;

namespace Velkyn.Game.UI.Gumps.Designer;

// The buttons with which the player goes to a story, or looks through it.
public sealed partial class HouseCustomizationGump
{
    private static readonly int[] GroundVisibilityArt = [22318, 22324, 22321];
    private static readonly int[] UpperVisibilityArt = [22309, 22312, 22315];

    /// <summary>
    /// Indexed by story from the ground up, so it needs an entry for each floor; higher stories sit
    /// higher in the window.
    /// </summary>
    private static readonly (int VisibilityY, Point Picture, int NameY)[] StoryPlaces =
        [(108, new(583, 96), 103), (86, new(583, 73), 86), (64, new(582, 56), 69), (42, new(583, 42), 50)];

    private void AddStoryButtons(int index)
    {
        (int visibilityY, Point picture, int nameY) = StoryPlaces[index];
        int look = _customHouseManager.FloorVisionState[index] switch
        {
            StoryVision.Shown => 0,
            StoryVision.FaintPieces or StoryVision.FaintFloors or StoryVision.FaintFloorsAgain => 1,
            _ => 2,
        };
        int visibilityArt = (index == 0 ? GroundVisibilityArt : UpperVisibilityArt)[look];
        _dataBoxGUI.Add(
            NewButton(ID_GCH_VISIBILITY_STORY_1 + index, 533, visibilityY, visibilityArt, $"Store {index + 1} Visibility"));

        (int pictureArt, int nameArt) =
            index == 0 ? (22221, 22262) : index == _customHouseManager.FloorCount - 1 ? (22224, 22250) : (22222, 22256);
        // CurrentFloor counts from 1: floor 2 is index 1.
        bool isCurrent = index == _customHouseManager.CurrentFloor - 1;
        int lit = pictureArt + 4, shown = isCurrent ? lit : pictureArt;
        string tooltip = $"Go To Story {index + 1}";
        // The tuple is normal, pressed, pointed at; pressing shows the lit picture on a story that
        // is not current.
        _dataBoxGUI.Add(NewButton(ID_GCH_GO_FLOOR_1 + index, picture.X, picture.Y, (shown, lit, shown), tooltip));
        _dataBoxGUI.Add(NewButton(ID_GCH_GO_FLOOR_1 + index, 623, nameY, isCurrent ? nameArt + 3 : nameArt, tooltip));
    }

    private void CycleVisibility(int index)
    {
        // The ref makes the step below write into the array itself; Hidden wraps round to Shown.
        ref StoryVision vision = ref _customHouseManager.FloorVisionState[index];
        vision = vision == StoryVision.Hidden ? StoryVision.Shown : vision + 1;
        _customHouseManager.GenerateFloorPlace();
    }

    private void GoToStory(uint player, int story)
    {
        _customHouseManager.CurrentFloor = story;
        NetClient.Socket.Send(new PCustomHouseGoToFloor(player, (byte)story));
        // Resets every entry to the enum's zero value, so earlier visibility choices do not carry
        // over to the new story.
        Array.Clear(_customHouseManager.FloorVisionState);
    }
}
