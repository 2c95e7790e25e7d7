namespace Ballhockey.Platform.Storage;

/// <summary>A file that holds, or grew while read to, more bytes than its kind of file can.</summary>
public sealed class FileTooLongException : IOException
{
    public FileTooLongException(string path, long maxBytes)
        : base(path + " holds more than " + maxBytes + " bytes")
    {
    }
}
