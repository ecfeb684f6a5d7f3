using System.Runtime.CompilerServices;

namespace Velkyn.Assistant.Scripting;

/// <summary>The nodes of one macro's syntax tree, kept as plain records in shared blocks and linked by index.</summary>
/// <remarks>
/// A long macro is tens of thousands of nodes. Held as objects they would each be allocated, promoted and traced by
/// the collector; as records without references in a few blocks they cost it almost nothing. The interpreter reads
/// them through <see cref="ASTNode"/> handles, made when it first reaches a node and kept for the tree's life.
/// </remarks>
internal sealed class SyntaxTree
{
    public const int None = -1;

    // Blocks small enough to stay out of the large object heap, where every allocation counts towards a full collection.
    private const int BlockBits = 11;
    private const int BlockSize = 1 << BlockBits;
    private const int BlockMask = BlockSize - 1;

    // The first block starts small and doubles up to a whole block, as most trees are a short macro or a lone node.
    private const int FirstBlockSize = 4;

    // The length of a node whose text is not in the macro but among the spelled-out texts, at its start.
    private const int Spelled = -1;

    private readonly string _text;
    private ScriptWords? _words;
    private string[] _spelled = [];
    private int _spelledCount;
    private Node[][] _blocks = [];
    private ASTNode?[]?[] _handles = [];
    private int _count;

    public SyntaxTree(string text) => _text = text;

    /// <summary>Adds a node whose text is the text's <paramref name="length"/> characters from <paramref name="start"/>, none for 0.</summary>
    /// <remarks>The first child's link back holds the last child, so appending needs no field of its own.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Add(int parent, ASTNodeType type, int start, int length, int line)
    {
        int index = _count++;
        int slot = index & BlockMask;
        Node[] block = slot == 0 || (index < BlockSize && slot == _blocks[0].Length) ? AddBlock(index) : _blocks[index >> BlockBits];
        ref Node node = ref block[slot];
        node = new Node(type, start, length, line);
        if (parent == None)
        {
            return index;
        }

        ref Node owner = ref At(parent);
        if (owner.FirstChild == None)
        {
            owner.FirstChild = index;
            node.Back = index;
            return index;
        }

        ref int last = ref At(owner.FirstChild).Back;
        At(last).Next = index;
        node.Back = last;
        last = index;
        return index;
    }

    /// <summary>Adds a node whose text the macro does not spell, such as a loop's count worked out from its bounds.</summary>
    public int Add(int parent, ASTNodeType type, string? lexeme, int line)
    {
        if (string.IsNullOrEmpty(lexeme))
        {
            return Add(parent, type, 0, 0, line);
        }

        if (_spelled.Length == _spelledCount)
        {
            Array.Resize(ref _spelled, Math.Max(4, 2 * _spelledCount));
        }

        _spelled[_spelledCount] = lexeme;
        return Add(parent, type, _spelledCount++, Spelled, line);
    }

    public ASTNodeType TypeOf(int index) => At(index).Type;

    /// <summary>The node's text; nodes that spell the same word share one string.</summary>
    public string LexemeOf(int index)
    {
        Node node = At(index);
        return node.Length switch
        {
            0 => string.Empty,
            Spelled => _spelled[node.Start],
            _ => (_words ??= new ScriptWords(_text)).Of(node.Start, node.Length),
        };
    }

    public int LineOf(int index) => At(index).Line;

    public int FirstChildOf(int index) => At(index).FirstChild;

    public int NextOf(int index) => At(index).Next;

    public int PrevOf(int index)
    {
        int back = At(index).Back;
        return back != None && At(back).Next == index ? back : None;
    }

    /// <summary>The node's handle, made on the first call and the same on every later one; null for <see cref="None"/>.</summary>
    public ASTNode? HandleOf(int index)
    {
        if (index == None)
        {
            return null;
        }

        int block = index >> BlockBits;
        ref ASTNode?[]? handles = ref _handles[block];
        if (handles is null || handles.Length <= (index & BlockMask))
        {
            Array.Resize(ref handles, _blocks[block].Length);
        }

        return handles[index & BlockMask] ??= new ASTNode(this, index);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref Node At(int index) => ref _blocks[index >> BlockBits][index & BlockMask];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Node[] AddBlock(int index)
    {
        int block = index >> BlockBits;
        if (block == 0 && index > 0)
        {
            Array.Resize(ref _blocks[0], 2 * index);
            return _blocks[0];
        }

        if (block == _blocks.Length)
        {
            int length = Math.Max(4, 2 * _blocks.Length);
            Array.Resize(ref _blocks, length);
            Array.Resize(ref _handles, length);
        }

        return _blocks[block] = new Node[block == 0 ? FirstBlockSize : BlockSize];
    }

    private struct Node(ASTNodeType type, int start, int length, int line)
    {
        public readonly ASTNodeType Type = type;
        public readonly int Start = start;
        public readonly int Length = length;
        public readonly int Line = line;
        public int FirstChild = None;
        public int Next = None;

        // The sibling before; the first child's holds the last child instead.
        public int Back = None;
    }
}
