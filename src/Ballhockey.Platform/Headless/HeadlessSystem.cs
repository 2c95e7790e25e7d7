using Ballhockey.Platform.Hosting;

namespace Ballhockey.Platform.Headless;

/// <summary>A desktop that speaks a chosen language and remembers the links and folders it was asked to open.</summary>
public sealed class HeadlessSystem(string language) : SystemServices
{
    private readonly List<string> opened = [];
    private readonly List<string> folders = [];

    public string SystemLanguage { get; set; } = language;

    public override string Language => SystemLanguage;

    public IReadOnlyList<string> OpenedLinks => opened;

    public IReadOnlyList<string> OpenedFolders => folders;

    /// <summary>False plays a desktop without a program for links.</summary>
    public bool CanOpenLinks { get; set; } = true;

    public override Task<bool> OpenLink(string url)
    {
        opened.Add(url);
        return Task.FromResult(CanOpenLinks);
    }

    public override bool OpenFolder(string folder)
    {
        folders.Add(folder);
        return true;
    }
}
