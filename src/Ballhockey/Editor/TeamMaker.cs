using Ballhockey.Model;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Editor;

/// <summary>
/// Makes the teams of a new league: the player's own by name and kit, and generated ones with a place
/// and a noun for a name. Every player gets a random first name and surname.
/// </summary>
public sealed class TeamMaker
{
    public const int OwnTeamStrength = 100;
    public const int GeneratedTeamStrength = 50;
    public const int NewStadiumCapacity = 100;
    public const int LinePlayers = 5;

    private const int ShortestName = 3;

    private readonly string[] firstNames;
    private readonly string[] surnames;
    private readonly string[] places;
    private readonly IReadOnlyList<string> nouns;

    public TeamMaker(WordLists words)
    {
        ArgumentNullException.ThrowIfNull(words);

        // Drawing until a line fits is the same as drawing among the lines that fit; the last line
        // is never drawn (the pick rule), so a list ending with a line break yields no empty entry.
        firstNames = Drawable(words.MaleNames, line => line.Length >= ShortestName, WordLists.MaleNamesResource);
        surnames = Drawable(words.Surnames, line => line.Length >= ShortestName, WordLists.SurnamesResource);
        places = Drawable(words.Cities.Select(PlaceOf).ToList(), place => !place.Contains('/', StringComparison.Ordinal) && !place.Contains('(', StringComparison.Ordinal), WordLists.CitiesResource);
        nouns = words.Nouns;
    }

    /// <summary>A player's name: a first name and a surname, both capitalised.</summary>
    public string GetRandomName() => Capitalise(Draw(firstNames)) + " " + Capitalise(Draw(surnames));

    /// <summary>The five players of one line.</summary>
    public List<string> GetLine()
    {
        var line = new List<string>(LinePlayers);
        for (var i = 0; i < LinePlayers; i++)
        {
            line.Add(GetRandomName());
        }

        return line;
    }

    /// <summary>A club name: a place and a capitalised noun, for example "Brno Wolves".</summary>
    public string GetRandomTeamName()
    {
        var place = Draw(places);
        return place + " " + Capitalise(nouns[GameRandom.PickIndex(nouns.Count)]);
    }

    /// <summary>A team the player adds: the typed name, the chosen kit, full strength.</summary>
    public Team NewTeam(string name, Team.TeamColor color)
    {
        var team = new Team { Name = name };
        FillRoster(team);
        team.Strenght = OwnTeamStrength;
        team.color = color;
        return team;
    }

    /// <summary>A generated team: a random name, roster and kit, at half the strength of the player's own.</summary>
    public Team RandomTeam()
    {
        var team = new Team { Name = GetRandomTeamName() };
        FillRoster(team);
        team.Strenght = GeneratedTeamStrength;
        var r = GameRandom.Value();
        var g = GameRandom.Value();
        var b = GameRandom.Value();
        team.color = new Team.TeamColor(r, g, b);
        return team;
    }

    private void FillRoster(Team team)
    {
        team.Goalie = GetRandomName();
        team.FirstLine = GetLine();
        team.SecondLine = GetLine();
        team.ThirdLine = GetLine();
        team.stadiumCapacity = NewStadiumCapacity;
        team.multiplier = 1f;
    }

    private static string PlaceOf(string line)
    {
        var comma = line.IndexOf(',', StringComparison.Ordinal);
        return comma < 0 ? line : line[..comma];
    }

    private static string[] Drawable(IReadOnlyList<string> lines, Func<string, bool> fits, string resource)
    {
        var drawable = lines.Take(Math.Max(1, lines.Count - 1)).Where(fits).ToArray();
        return drawable.Length > 0 ? drawable : throw new InvalidOperationException("The word list " + resource + " has no usable line.");
    }

    private static string Draw(string[] lines) => lines[GameRandom.Range(0, lines.Length)];

    private static string Capitalise(string word) => word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..];
}
