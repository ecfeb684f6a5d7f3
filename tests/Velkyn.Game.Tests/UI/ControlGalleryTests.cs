/*
 * Builds one large window out of four groups of controls, brings some of them into an active state
 * and checks that the resting screen allocates nothing. The Add methods each fill their own area
 * with fixed coordinates. Their order matters: children are drawn in the order they are added, and
 * the test later takes the first text box it finds. ShowMenu comes last, once the window is open
 * and a combo box list is showing.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Items;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Gumps;
using Velkyn.IO.Resources;
using Velkyn.IO.Text;
using Velkyn.Platform.Input;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Items;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.UI;

/// <summary>Puts every control on one screen and saves the picture, to be looked at.</summary>
public sealed class ControlGalleryTests
{
    /// <summary>
    /// A hue number, not a colour value; the lines and colour boxes take colours instead.
    /// </summary>
    private const ushort White = 1150;

    /// <summary>
    /// Shared by both HTML controls. It mixes tags, a link and a line break, and is long enough to
    /// wrap at their width of 200.
    /// </summary>
    private const string Html =
        "<b><center>Lanternfall</center></b>A <i>quiet</i> village with <basefont color=#B02020>red</basefont> roofs and a "
        + "<a href=\"https://example.org\">harbour</a>.<br>Its inn is the last one before the hills, on a long and cold road.";

    [Fact]
    public void EveryControlHasItsArtAndRestsWithoutAllocating()
    {
        using var bench = new WindowBench(1100, 720);
        var window = new Gump(0, 0);
        // The backdrop has the size of the bench's screen and is added first, so that it lies
        // under everything else.
        window.Add(new ResizePic(2620) { Width = 1100, Height = 720 });
        AddBasics(window);
        AddChoosers(window);
        AddScrolling(window);
        AddItems(window, bench.Player);
        // Checked before the window opens, while a control that gave up during its construction is
        // still in the list to be noticed.
        Assert.DoesNotContain(window.Children, control => control.IsDisposed);
        bench.Open(window, 0, 0);

        // This is the box added in AddChoosers; a text box placed earlier in the window would take
        // its role here.
        StbTextBox text = window.FindControls<StbTextBox>().First();
        // The selection set next runs from the "t" of "text" at index 5 over the line break at 39,
        // so it spans the wrapped lines.
        text.SetKeyboardFocus();
        (text.SelectionStart, text.SelectionEnd) = (5, 40);
        // Falls on the second combo box, which starts at 300, 332, and opens its list. The wait
        // lets the screen settle before the menu is shown.
        bench.Input.Click(320, 340);
        bench.Advance(500);
        ShowMenu(bench);

        bench.SavePicture("controls");
        Assert.Equal(0, bench.AllocatedBytesPerFrame());
    }

    /// <summary>
    /// Splits a layout entry into the words that some control constructors expect. Two spaces in a
    /// row would yield an empty word and shift the ones behind it.
    /// </summary>
    private static string[] Tokens(string entry) => entry.Split(' ');

    private static void ShowMenu(WindowBench bench)
    {
        var menu = new ContextMenuControl();
        menu.Add("Show names", action: null, canBeSelected: true, defaultValue: true);
        menu.Add("Markers", [new("Towns"), new("Shrines")]);
        menu.Add("Close", action: null);
        // The menu opens beside the pointer, so the pointer is placed before Show. With the usual
        // offsets of 5 right and 20 up the menu starts at 35, 600.
        bench.Input.MoveMouse(30, 620);
        bench.Step();
        // Opened by a call and not by a click, since a click outside would close the combo box
        // list.
        menu.Show();
        // Rows are 25 high, so y = 637 is on the second one, "Markers", and the steps give its
        // sub-menu time to appear.
        bench.Input.MoveMouse(80, 637);
        bench.Step(3);
    }

    private static void AddBasics(Gump window)
    {
        window.AddAt(new Label("A Unicode label", isunicode: true, White, style: FontStyle.BlackBorder), 30, 30);
        window.AddAt(new Label("An ASCII label", isunicode: false, 0, font: 3), 30, 55);
        window.AddAt(new HoveredLabel("A hovered label", isunicode: true, 53, 33, 33), 30, 80);
        window.AddAt(new CroppedText("Text that is cropped at its width", White, 140), 30, 105);
        window.Add(new Line(30, 130, 230, 1, 0xFF808080));
        window.AddAt(new Checkbox(210, 211, "Checked", 1, White) { IsChecked = true }, 30, 140);
        window.AddAt(new Checkbox(210, 211, "Unchecked", 1, White), 140, 140);
        // Both radio buttons are in group 0, so only one of them may start out checked.
        window.AddAt(new RadioButton(0, 208, 209, "This", 1, White) { IsChecked = true }, 30, 170);
        window.AddAt(new RadioButton(0, 208, 209, "That", 1, White), 140, 170);
        window.AddAt(new Button(1, 2443, 2443, 0, "Caption", 1, true, White) { FontCenter = true }, 30, 205);
        window.AddAt(new Button(2, 5540, 5542, 5541), 110, 205);
        window.Add(new ButtonTileArt(Tokens($"buttontileart 150 200 2445 2445 1 0 3 {ItemGraphics.Apple} 0 40 4")));
        window.Add(new NiceButton(30, 245, 100, 25, ButtonAction.SwitchPage, "Selected") { IsSelected = true });
        window.Add(new NiceButton(140, 245, 100, 25, ButtonAction.SwitchPage, "Plain"));
        window.Add(new GumpPicTiled(30, 285, 230, 50, 3504));
        // Lies over the tiled picture, next to a CheckerTrans of the same size, so that the two
        // ways of shading can be compared.
        window.AddAt(new AlphaBlendControl { Width = 50, Height = 30 }, 40, 295);
        window.Add(new CheckerTrans(Tokens("checkertrans 100 295 50 30")));
        window.Add(new GumpPic(170, 295, 2117, 33));
        window.Add(new GumpPicWithWidth(30, 345, 2445, 0, 60));
        // Cuts the next picture to 60 by 12 pixels. The closing ScissorControl must follow it
        // directly, or the controls added later would be clipped as well.
        window.Add(new ScissorControl(true, 150, 345, 60, 12));
        window.Add(new GumpPic(150, 345, 2445));
        window.Add(new ScissorControl(false));
        ushort[] frames = [2600, 3000, 3500, 3600, 5054, 5100, 5170, 9270, 9350, 9400];
        // Ten frames, each 100 wide and 4 apart: the last starts at 30 + 9 * 104 = 966 and ends at
        // 1066, inside the window.
        for (int i = 0; i < frames.Length; i++)
        {
            window.AddAt(new ResizePic(frames[i]) { Width = 100, Height = 90 }, 30 + (i * 104), 490);
        }
    }

    private static void AddChoosers(Gump window)
    {
        window.AddAt(new ResizePic(3000) { Width = 220, Height = 70 }, 300, 30);
        // AddAt returns the control it placed, which allows SetText to follow. The box is inset by
        // 5 and 4 pixels in the frame added just before.
        window.AddAt(new StbTextBox(1, maxWidth: 210, hue: 1) { Width = 210, Height = 62, Multiline = true }, 305, 34)
            .SetText("Some text that wraps, with a selection.\nThe caret");
        window.AddAt(new HotkeyBox { IsActive = true }, 300, 110).SetKey(SDL_Keycode.SDLK_F5, SDL_Keymod.KMOD_LCTRL);
        window.Add(
            new HSliderBar(300, 150, 180, 0, 100, 40, HSliderBarStyle.MetalWidgetRecessedBar, hasText: true, font: 1, White));
        window.Add(
            new HSliderBar(300, 190, 180, 0, 100, 70, HSliderBarStyle.BlueWidgetNoBar, hasText: true, 1, White, drawUp: true));
        window.Add(new ColorPickerBox(300, 215));
        // The clickable box is given the hue and also the colour to paint, so the colour is looked
        // up from the same hue, 33, at the step the box uses.
        uint red = HuesLoader.Instance.GetPolygoneColor(ClickableColorBox.RampStep, 33);
        window.Add(new ClickableColorBox(475, 215, 13, 14, 33, red));
        // With red in the lowest byte this is red 0x80, green 0xC0 and blue 0x40.
        window.AddAt(new ColorBox(20, 20, 0, 0x40C080), 475, 245);
        string[] trades = ["Alchemist", "Bard", "Carpenter", "Fisher", "Healer", "Miner", "Ranger", "Smith", "Tailor", "Tinker"];
        // Entries count from zero, so 2 shows "Carpenter".
        window.Add(new Combobox(300, 302, 160, trades, selected: 2));
        window.Add(new Combobox(300, 332, 160, trades, maxHeight: 110, emptyString: "Choose"));
    }

    private static void AddScrolling(Gump window)
    {
        // The 0 behind the size is the index of the text in the array, which holds just one. The
        // last two numbers differ between the controls, to show them with different backgrounds
        // and scroll bars.
        window.Add(new HtmlControl(Tokens("htmlgump 540 30 200 100 0 1 1"), [Html]));
        window.Add(new HtmlControl(Tokens("htmlgump 540 140 200 100 0 0 2"), [Html]));
        window.Add(new ExpandableScroll(745, 20, 300, 8000));
        // One area for each kind of scroll bar. The second lies on the ExpandableScroll added
        // above, so it must come after it, and its rows get the other hue.
        ScrollArea[] areas = [new(540, 255, 200, 130, normalScrollbar: true), new(785, 70, 270, 180, normalScrollbar: false)];
        foreach (ScrollArea area in areas)
        {
            // Twenty rows are more than either height can hold, which gives the bars something to
            // scroll.
            for (int i = 1; i <= 20; i++)
            {
                area.Add(new Label($"Row {i} of a scroll area", isunicode: true, area == areas[0] ? White : (ushort)1));
            }

            // Comes after the rows, as an empty area has nowhere to scroll to.
            area.Scroll(isup: false);
            window.Add(area);
        }
    }

    private static void AddItems(Gump window, Mobile player)
    {
        // Each worn item takes the next serial, 0x40000001 to 0x40000005, and the stack below gets
        // 0x40000006. Two items with one serial would be the same object in World.
        uint serial = 0x40000001;
        (ushort Graphic, ushort Hue)[] outfit =
            [(Gear.Shirt, 38), (Gear.Pants, 88), (Gear.Boots, 0), (Gear.LongHair, 1110), (Gear.Sword, 0)];
        foreach ((ushort graphic, ushort hue) in outfit)
        {
            // Graphic, hue and layer are filled in before the item is put on the player, so it
            // arrives there complete; the layer is derived from the graphic.
            Item worn = World.GetOrCreateItem(serial++);
            (worn.Graphic, worn.Hue, worn.Layer) = (graphic, hue, (Layer)Gear.LayerOf(graphic));
            World.PutInside(worn, player);
        }

        player.Hue = 1002;
        // The paper doll is handed only the serial, so the player has to be dressed and coloured
        // by now.
        window.Add(new PaperDollInteractable(890, 270, player.Serial));
        Item stack = World.GetOrCreateItem(serial);
        (stack.Graphic, stack.Amount) = (ItemGraphics.Garlic, 5);
        // The control refers to the stack by serial, which therefore must exist in World first.
        window.Add(new ItemGump(serial, stack.Graphic, 0, 540, 410));
        window.Add(new StaticPic(Tokens($"tilepichue 600 400 {ItemGraphics.Barrel} 88")));
        var chest = ArtLoader.Instance.GetTexture(ItemGraphics.Chest);
        // The size is set by hand, so the chest is shown in a square of 30 whatever the size of
        // its texture.
        window.AddAt(new TextureControl { Texture = chest, Width = 30, Height = 30 }, 680, 410);
    }
}
