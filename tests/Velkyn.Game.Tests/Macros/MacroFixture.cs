/*
 * Gives the macro tests their shared vocabulary on top of the scene: macros written as short
 * strings, items put into a holder's hands or bags, and paths into the profile's folder. Run turns
 * its strings into one macro through Written and hands it to the scene's manager, which may need
 * further engine steps to finish it.
 */
using Velkyn.Game.Macros;
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Scenes;

namespace Velkyn.Game.Tests.Macros;

/// <summary>The world scene, with short ways to write and run macros.</summary>
public abstract class MacroFixture : SceneFixture
{
    protected MacroManager Manager => Scene.Macros!;

    protected static string LastMessage => JournalManager.Entries.Last().Text;

    /// <summary>Each action is written as its type and, after a space, its choice or text: "Open Journal", "Say hi".</summary>
    internal static Macro Written(params string[] actions)
    {
        var macro = new Macro("test");
        // The split stops at two parts, so text keeps its own spaces: "Say a <b" gives "Say" and
        // "a <b".
        foreach (string[] words in actions.Select(action => action.Split(' ', 2)))
        {
            MacroObject action = Macro.Create(Enum.Parse<MacroType>(words[0]));
            if (words is [_, var text] && action is MacroObjectString withText)
            {
                withText.Text = text;
            }
            else if (words is [_, var choice])
            {
                // Enum.Parse takes numbers too, so "CastSpell 213" works without a name for 213,
                // while an unknown word throws.
                action.SubCode = Enum.Parse<MacroSubType>(choice);
            }

            macro.AppendMacro(action);
        }

        return macro;
    }

    protected static Item Give(Entity holder, uint serial, ushort graphic, Layer layer = Layer.Invalid)
    {
        // A serial already in the world gives back the same item, which is then moved to the new
        // holder.
        Item item = World.GetOrCreateItem(serial);
        (item.Graphic, item.Amount, item.Layer) = (graphic, 1, layer);
        World.PutInside(item, holder);
        return item;
    }

    protected void Run(params string[] actions) => Manager.Run(Written(actions));

    protected string PathOf(string file) => Path.Combine(Profile.CreateFolder(), file);

    protected Item GiveBackpack() => Give(Player, 0x40001000, 0x0E75, Layer.Backpack);
}
