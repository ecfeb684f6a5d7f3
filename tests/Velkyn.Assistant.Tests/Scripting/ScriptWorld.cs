using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Scripting;

/// <summary>Items and script words that the script tests put into the world model and the interpreter's stores.</summary>
internal static class ScriptWorld
{
    /// <summary>A single item of the graphic, known to the world model, inside the container (none: on the ground).</summary>
    public static VykItem Item(uint serial, ushort graphic, object? container)
    {
        var item = new VykItem(serial) { ItemID = graphic, Amount = 1 };
        CindervaneObjects.AddItem(item);
        item.Container = container;
        return item;
    }

    /// <summary>A script argument of the text, as a list element or an expression's argument.</summary>
    public static Argument Word(string text) => new(null, new ASTNode(ASTNodeType.STRING, text, 0));
}
