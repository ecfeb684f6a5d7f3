namespace Velkyn.IO.Text.Layout;

/// <summary>Breaks one text into lines, at spaces where it can; subclasses supply the characters and their sizes.</summary>
internal abstract class LineBreaker(int length, LayoutRequest request)
{
    protected const int PlainLineHeight = 14;

    private const int Indention = 14;

    private MultilinesFontInfo _line = new();
    private int _lastSpace;

    // The word being read, with the space before it, is stored in the line but not yet counted: it may still move to the next.
    private int _wordWidth;
    private int _wordLength;

    protected LayoutRequest Request => request;

    protected abstract int EmptyLineHeight { get; }

    public virtual MultilinesFontInfo Break()
    {
        MultilinesFontInfo first = _line;
        first.Align = length > 0 ? CellAt(0).Align : request.Align;

        for (int next = 0; next < length;)
        {
            next = Place(next);
        }

        bool endsEmpty = length > 0 && _wordWidth == 0;
        CommitWord();

        if (endsEmpty)
        {
            FinishEmptyEnd(_line);
        }

        return first;
    }

    protected abstract LayoutCell CellAt(int index);

    /// <summary>The height of a line once it holds one more character.</summary>
    protected virtual int HeightWith(int lineHeight, in LayoutCell cell) => Math.Max(lineHeight, cell.Height);

    /// <summary>Gives a size to the last line when the text ends in a line break.</summary>
    protected abstract void FinishEmptyEnd(MultilinesFontInfo line);

    /// <summary>Places one character and returns the index to go on from.</summary>
    private int Place(int index)
    {
        LayoutCell cell = CellAt(index);

        if (cell.IsSkipped)
        {
            return index + 1;
        }

        if (cell.Item == '\n')
        {
            CommitWord();
            CloseLine();
            _line.CharCount += request.LineFeedCount;
            StartLine(index + 1, cell.Align, 0);

            return index + 1;
        }

        if (cell.Item == ' ')
        {
            CommitWord();
            _lastSpace = index;
        }

        if (_line.Width + _wordWidth + cell.Extent > request.Width)
        {
            return request.Style.IsSingleLine() ? Cut(cell) : Wrap(index);
        }

        Store(cell);

        return index + 1;
    }

    private int Cut(in LayoutCell overflowing)
    {
        if (request.Style.HasAny(FontStyle.Fixed))
        {
            Store(overflowing);
            CommitWord();
        }

        CloseAtLastSpace();

        return length;
    }

    private int Wrap(int index)
    {
        bool hasSpace = _lastSpace != 0 && _lastSpace >= _line.CharStart;
        int start = hasSpace ? _lastSpace + 1 : index;

        if (hasSpace)
        {
            CloseAtLastSpace();
        }
        else
        {
            CommitWord();
            CloseLine();
        }

        if (start >= length)
        {
            return length;
        }

        // The first character is stored whether it fits or not, so every line makes progress.
        LayoutCell first = CellAt(start);
        bool indents = first.Align == TEXT_ALIGN_TYPE.TS_LEFT && first.Character.Flags.HasAny(FontStyle.Indention);
        StartLine(start, first.Align, indents ? Indention : 0);
        Store(first);

        return start + 1;
    }

    private void CloseAtLastSpace()
    {
        if (request.CountSpaces && _line.Width != 0 && _lastSpace + 1 < length && _lastSpace - _line.CharStart == _line.CharCount)
        {
            _line.CharCount++;
        }

        CloseLine();
        _wordWidth = _wordLength = 0;
    }

    private void Store(in LayoutCell cell)
    {
        _line.Data.Add(cell.Character);
        _line.MaxHeight = HeightWith(_line.MaxHeight, cell);
        _wordWidth += cell.Advance;
        _wordLength++;
    }

    private void CommitWord()
    {
        _line.Width += _wordWidth;
        _line.CharCount += _wordLength;
        _wordWidth = _wordLength = 0;
    }

    private void CloseLine()
    {
        _line.Width = _line.Width == 0 ? 1 : _line.Width;
        _line.MaxHeight = _line.MaxHeight == 0 ? EmptyLineHeight : _line.MaxHeight;

        if (_line.Data.Count > _line.CharCount)
        {
            _line.Data.RemoveRange(_line.CharCount, _line.Data.Count - _line.CharCount);
        }
    }

    private void StartLine(int start, TEXT_ALIGN_TYPE align, int indention)
    {
        _line = _line.Next = new MultilinesFontInfo { CharStart = start, Align = align, IndentionOffset = indention };
        _lastSpace = start - 1;
        _wordWidth = indention;
    }
}
