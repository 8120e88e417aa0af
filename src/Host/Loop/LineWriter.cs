using System.Globalization;

namespace Host.Loop;

/// <summary>
/// A log line written piece by piece into a buffer of its owner's, cut short where the buffer ends. Numbers are
/// written by their own formatting: the interpolated writers' generic formatting boxes a number until the runtime has
/// compiled it fully, and a line that comes once in a while never gets that far.
/// </summary>
internal ref struct LineWriter
{
    private readonly Span<char> _buffer;
    private int _length;

    public LineWriter(Span<char> buffer)
    {
        _buffer = buffer;
        _length = 0;
    }

    public readonly ReadOnlySpan<char> Written => _buffer[.._length];

    public void Append(ReadOnlySpan<char> text)
    {
        var room = _buffer[_length..];
        var count = Math.Min(text.Length, room.Length);
        text[..count].CopyTo(room);
        _length += count;
    }

    public void Append(long number)
    {
        if (number.TryFormat(_buffer[_length..], out var written, default, CultureInfo.InvariantCulture))
        {
            _length += written;
        }
    }
}
