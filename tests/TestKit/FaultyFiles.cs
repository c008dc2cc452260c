using Engine.Files;

namespace TestKit;

/// <summary>
/// The real file layer with faults switched on at will: running as root, permissions cannot make a read or a
/// write fail, and a disk cannot be filled on demand.
/// </summary>
public sealed class FaultyFiles : FileLayer
{
    public const string DiskFull = "No space left on device";
    public const string Denied = "Access to the path is denied";

    /// <summary>Every read fails with this message while set.</summary>
    public string? ReadFault { get; set; }

    /// <summary>Every replace and append fails with this message while set.</summary>
    public string? WriteFault { get; set; }

    public int Writes { get; private set; }

    public override byte[] ReadRegular(string path, long maxBytes)
    {
        if (ReadFault == Denied) throw new UnauthorizedAccessException(ReadFault);
        return ReadFault != null ? throw new IOException(ReadFault) : base.ReadRegular(path, maxBytes);
    }

    public override void Replace(string path, ReadOnlySpan<byte> content)
    {
        Writes++;
        if (WriteFault != null) throw new IOException(WriteFault);
        base.Replace(path, content);
    }

    public override Stream OpenAppend(string path) => new FaultyStream(base.OpenAppend(path), this);

    /// <summary>Fails its writes whenever the layer's write fault is set, as a disk that fills mid-run does.</summary>
    private sealed class FaultyStream(Stream inner, FaultyFiles layer) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (layer.WriteFault != null) throw new IOException(layer.WriteFault);
            inner.Write(buffer, offset, count);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
