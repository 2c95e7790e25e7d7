using Ballhockey.Finance;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Randomness;
using Ballhockey.Platform.Storage;
using Ballhockey.Session;

namespace Ballhockey.WindowTesting;

/// <summary>A confirmed league of four clubs with rosters, kits and finances, managed by the first one.</summary>
internal static class TestLeague
{
    public const string Name = "Window Cup";

    private static readonly (string Name, Team.TeamColor Kit)[] Clubs =
    [
        ("Red Lions", new Team.TeamColor(0.85f, 0.15f, 0.2f)),
        ("Blue Bears", new Team.TeamColor(0.15f, 0.35f, 0.9f)),
        ("Green Frogs", new Team.TeamColor(0.2f, 0.7f, 0.3f)),
        ("Gold Eagles", new Team.TeamColor(0.95f, 0.75f, 0.1f)),
    ];

    /// <summary>The four clubs, or clubs of these <paramref name="names"/> in the four kits in turn; the first is managed.</summary>
    public static League Build(params string[] names)
    {
        GameRandom.InitState(2024);
        var league = new League(Name);
        var clubs = names.Length == 0 ? Clubs : names.Select((name, i) => (Name: name, Clubs[i % Clubs.Length].Kit)).ToArray();
        foreach (var (club, kit) in clubs)
        {
            var word = club.Split(' ')[0];
            league.Teams.Add(new Team
            {
                Name = club,
                Goalie = word + " Keeper",
                FirstLine = Line(word, "Ace"),
                SecondLine = Line(word, "Bolt"),
                ThirdLine = Line(word, "Crest"),
                Strenght = 100,
                color = kit,
                stadiumCapacity = 100,
                multiplier = 1f,
            });
        }

        league.ConfirmLeague();
        league.SelectedTeam = clubs[0].Name;
        FinanceHandler.GiveStartingFinances(league, 1f);
        return league;
    }

    /// <summary>Writes the league where a game started with <paramref name="home"/> as its home folder finds it.</summary>
    public static void Write(League league, string home)
    {
        try
        {
            SaveSystem.UseDataFolder(home);
            SaveSystem.Init();
            SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        }
        finally
        {
            SaveSystem.Reset();
        }
    }

    private static List<string> Line(string club, string name) =>
        [.. Enumerable.Range(1, 5).Select(i => $"{name}{i} {club}")];
}
