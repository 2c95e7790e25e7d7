using Ballhockey.App;
using Ballhockey.Editor;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Randomness;
using Ballhockey.Platform.Resources;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Editor;

/// <summary>A scratch data folder, a fresh session and a seeded generator for one editor test.</summary>
internal sealed class EditorBed : IDisposable
{
    private readonly ScratchDataFolder folder = new();

    public EditorBed(int seed = 5)
    {
        GameLog.Echo = false;
        GameState.ResetAll();
        GameRandom.InitState(seed);
        // The folder is chosen before Init, so that the store starts up in the scratch folder.
        SaveSystem.UseDataFolder(folder.Root);
        SaveSystem.Init();
    }

    public static TeamMaker Maker { get; } = new(WordLists.Shared(ResourceStore.BesideExecutable()));

    public RecordingListView View { get; } = new();

    public ListView List(string screen) => new(screen, View, Maker);

    /// <summary>
    /// The change runs before the save; later edits to the returned league do not reach the file.
    /// </summary>
    public static League Save(string name, Action<League>? change = null)
    {
        var league = new League(name);
        change?.Invoke(league);
        SaveSystem.Save(league, SaveSystem.PathOf(name));
        return league;
    }

    /// <summary>A confirmed league of these teams whose managed team is chosen.</summary>
    public static League SaveRunning(string name, string managed, params string[] teams) => Save(name, l =>
    {
        l.Teams.AddRange(teams.Select((t, i) => LeagueFixtures.NewTeam(t, i)));
        l.ConfirmLeague();
        l.SelectedTeam = managed;
        l.Cash = 2640;
    });

    /// <summary>The game on the team list of a new empty league "Alpha", made by mouse and keyboard; the sheet confirms by Enter or by its button.</summary>
    public static TestGame StartOnNewLeague(bool tapConfirm = false)
    {
        var game = TestGame.Start();
        game.Open(ScreenNames.Leagues);
        game.Tap("NewLeagueButton");
        game.Type("Alpha");
        if (tapConfirm)
        {
            game.Tap("AddConfirm");
        }
        else
        {
            game.Host.Key(Key.Enter);
        }

        game.Host.Frames(1);
        return game;
    }

    public static League Load(string name) => SaveSystem.Load(SaveSystem.FullPathOf(name))!;

    public static byte[] Bytes(string name) => File.ReadAllBytes(SaveSystem.FullPathOf(name));

    /// <summary>
    /// Ordinal order makes the result independent of directory order and culture.
    /// </summary>
    public static string[] Files() => [.. Directory.GetFiles(SaveSystem.LeaguesFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    public void Dispose()
    {
        GameState.ResetAll();
        folder.Dispose();
    }
}
