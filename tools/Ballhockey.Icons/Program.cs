using Ballhockey.Icons;

// Writes the release's icons into the folder given (packaging/icons when run from the repository).
var folder = args.Length > 0 ? args[0] : Path.Combine("packaging", "icons");
foreach (var (path, bytes) in ReleaseIcons.All())
{
    var file = Path.Combine(folder, path);
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllBytes(file, bytes);
}
