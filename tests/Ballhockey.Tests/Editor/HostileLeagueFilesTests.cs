using System.Globalization;
using Ballhockey.Persistence;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Editor;

/// <summary>A league folder that holds, under a league's name, something that is no league and is built to hurt a reader.</summary>
[Collection("Static state")]
public sealed class HostileLeagueFilesTests
{
    private const string SharedArray = "lists sharing one huge array";
    private const string HugeGarbage = "63 MB garbage";

    // The list opens in a blink; this only keeps a list that waits or churns from hanging the run.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    public static TheoryData<string> Kinds => [.. HostileFiles.Kinds, SharedArray, HugeGarbage];

    [SkippableTheory]
    [MemberData(nameof(Kinds))]
    public void TheLeagueListOpensAtOnceShowingEveryGoodLeagueAndTheHostileFileAsDamagedAndKeepsIt(string kind)
    {
        using var game = TestGame.Start();
        EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        EditorBed.SaveRunning("Zulu", "Hawks", "Bears", "Wolves", "Hawks");
        game.Open(ScreenNames.Leagues);
        var path = SaveSystem.FullPathOf("X");
        var bytes = Make(kind, path);

        HostileFiles.Within(Patience, () =>
        {
            game.Open(ScreenNames.Leagues);
            game.Host.Frames(1);
        });

        Assert.Equal(ScreenNames.Leagues, game.ScreenName);
        Assert.Equal(["Alpha - Wolves", "X", "Zulu - Hawks"], Rows(game, "LeagueName"));
        Assert.Equal("This league file cannot be read. It has been kept as it is.", Rows(game, "LeagueDetail")[1]);
        Assert.True(bytes is null ? HostileFiles.StillThere(kind, path) : bytes.AsSpan().SequenceEqual(File.ReadAllBytes(path)));
    }

    // The hostile thing at the path; the bytes of a file made of bytes, to see it kept.
    private static byte[]? Make(string kind, string path)
    {
        if (kind is SharedArray or HugeGarbage)
        {
            var bytes = kind == SharedArray ? DamagedFiles.Make(kind) : DamagedFiles.Garbage(63 << 20);
            File.WriteAllBytes(path, bytes);
            return bytes;
        }

        HostileFiles.Make(kind, path, SaveSystem.MaxFileBytes);
        return null;
    }

    private static List<string> Rows(TestGame game, string label)
    {
        var rows = new List<string>();
        for (var i = 0; game.Host.Find("LeagueRow" + i.ToString(CultureInfo.InvariantCulture)) is { } row; i++)
        {
            rows.Add(row.Find<Label>(label)!.Text);
        }

        return rows;
    }
}
