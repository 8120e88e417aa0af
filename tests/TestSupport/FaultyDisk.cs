using Host.Files;

namespace TestSupport;

/// <summary>
/// A file system under the safe write that fails as a real one does, for as long as a test leaves its fault on: a
/// full disk (a write takes <see cref="Room"/> bytes, then refuses with the system's "no space" error), a folder that
/// cannot be written (opening a file there is refused), or a rename that fails after the temporary file was written.
/// </summary>
public sealed class FaultyDisk
{
    /// <summary>The error number a full disk answers with on Unix, as the runtime's I/O errors carry it.</summary>
    public const int NO_SPACE = 28;

    private volatile DiskFault _fault;
    private int _failures;

    public FaultyDisk(DiskFault fault = DiskFault.None)
    {
        _fault = fault;
        Writer = new SafeFileWriter(Open, Replace);
    }

    /// <summary>The safe write over this disk.</summary>
    public SafeFileWriter Writer { get; }

    public DiskFault Fault
    {
        get => _fault;
        set => _fault = value;
    }

    /// <summary>What a full disk still takes of a write before it refuses: the start of the write lands, the rest does not.</summary>
    public int Room { get; set; }

    /// <summary>The writes the fault has refused so far.</summary>
    public int Failures => Volatile.Read(ref _failures);

    private Stream Open(string path, FileStreamOptions options)
    {
        if (_fault == DiskFault.ReadOnly)
        {
            Interlocked.Increment(ref _failures);
            throw new UnauthorizedAccessException("Access to the path '" + path + "' is denied.");
        }
        var stream = new FileStream(path, options);
        return _fault == DiskFault.Full ? new FullStream(stream, this) : stream;
    }

    private void Replace(string temporary, string destination)
    {
        if (_fault == DiskFault.Rename)
        {
            Interlocked.Increment(ref _failures);
            throw new IOException("The rename of '" + temporary + "' failed.");
        }
        File.Move(temporary, destination, true);
    }

    private sealed class FullStream(FileStream inner, FaultyDisk disk) : Stream
    {
        private int _room = disk.Room;

        public override bool CanRead => inner.CanRead;

        public override bool CanSeek => inner.CanSeek;

        public override bool CanWrite => inner.CanWrite;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => inner.Position = value;
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var taken = Math.Min(_room, buffer.Length);
            inner.Write(buffer[..taken]);
            inner.Flush(true);
            _room -= taken;
            if (taken < buffer.Length)
            {
                Interlocked.Increment(ref disk._failures);
                throw new IOException("No space left on device", NO_SPACE);
            }
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

        public override void Flush() => inner.Flush(true);

        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);

        public override void SetLength(long value) => inner.SetLength(value);

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }
            base.Dispose(disposing);
        }
    }
}
