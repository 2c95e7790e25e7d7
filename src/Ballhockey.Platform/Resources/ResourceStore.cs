using System.Text;

namespace Ballhockey.Platform.Resources;

/// <summary>
/// Text resources that ship with the game, read by name from the assets folder beside the executable.
/// A name can never reach outside that folder.
/// </summary>
public sealed class ResourceStore(string root)
{
    private readonly string root = Path.GetFullPath(root);

    public static ResourceStore BesideExecutable() => new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public string Root => root;

    /// <summary>The text of "name" (tried with ".txt" first), or null when there is none or the name is not allowed.</summary>
    public string? ReadText(string name)
    {
        var file = Resolve(name);
        return file is null ? null : File.ReadAllText(file, Encoding.UTF8);
    }

    /// <summary>The file of a resource name, or null. Names are relative, made of letters, digits, '-', '_' and '/'.</summary>
    public string? Resolve(string name)
    {
        if (!IsSafeName(name))
        {
            return null;
        }

        foreach (var candidate in new[] { name + ".txt", name })
        {
            var full = Path.GetFullPath(Path.Combine(root, candidate));
            if (full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(full))
            {
                return full;
            }
        }

        return null;
    }

    private static bool IsSafeName(string name) =>
        !string.IsNullOrEmpty(name)
        && name.Length < 200
        && name[0] != '/'
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '/' or '.')
        && !name.Split('/').Any(part => part.Length == 0 || part.StartsWith('.'));
}
