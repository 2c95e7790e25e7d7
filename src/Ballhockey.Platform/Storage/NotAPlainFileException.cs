namespace Ballhockey.Platform.Storage;

/// <summary>A path that leads to a pipe, a device, a socket or a folder where a file of bytes belongs.</summary>
public sealed class NotAPlainFileException : IOException
{
    public NotAPlainFileException(string path, string kind)
        : base(path + " is " + kind + ", not a plain file")
    {
    }
}
