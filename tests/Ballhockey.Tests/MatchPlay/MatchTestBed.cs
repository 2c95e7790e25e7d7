using Ballhockey.App;
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;
using Ballhockey.Training;

namespace Ballhockey.Tests.MatchPlay;

/// <summary>Two teams, their kits and a match ready to open, on a seeded generator.</summary>
internal static class MatchTestBed
{
    public static readonly Color HomeKit = new(0.8f, 0.1f, 0.1f);
    public static readonly Color AwayKit = new(1f, 1f, 1f);

    public static readonly MatchServices Services = new()
    {
        Translate = static key => key switch
        {
            "ON" => "on",
            "FACEOFF_WON" => "won the face-off",
            "FULL_STRENGTH" => "are at full strength",
            _ => key,
        },
    };

    /// <summary>A team whose players are named prefix + 1 to 15, line by line, and the goalie prefix + "G".</summary>
    public static Team MakeTeam(string name, string prefix) => new()
    {
        Name = name,
        Goalie = prefix + "G",
        FirstLine = Names(prefix, 1),
        SecondLine = Names(prefix, 6),
        ThirdLine = Names(prefix, 11),
    };

    /// <summary>Clears every class-wide field and sets up Red Lions (home) against Blue Bears.</summary>
    public static void Prepare(int seed, string playerTeam = "Home")
    {
        GameState.ResetAll();
        GameLog.Echo = false;
        GameLog.Clear();
        GameRandom.InitState(seed);
        PlayMatch.homeTeam = MakeTeam("Red Lions", "H");
        PlayMatch.awayTeam = MakeTeam("Blue Bears", "A");
        PlayMatch.homeColor = HomeKit;
        PlayMatch.awayColor = AwayKit;
        PlayMatch.playerTeam = playerTeam;
        PlayMatch.period = 1;
        MatchUI.actualSpeed = MatchUI.NormalSpeed;
    }

    /// <summary>A fresh start on a recording screen.</summary>
    public static PlayMatch Open(RecordingMatchView view, MatchServices? services = null)
    {
        var match = new PlayMatch(view, services ?? Services);
        match.Open();
        return match;
    }

    /// <summary>Opens a match and leaves it at minute <paramref name="minute"/> past its opening face-off, nothing pending.</summary>
    public static PlayMatch OpenInPlay(RecordingMatchView view, int minute = 5, string ballOwner = "Home")
    {
        var match = Open(view);
        PlayMatch.firstBulyDropped = true;
        PlayMatch.time = minute;
        PlayMatch.ballOwner = ballOwner;
        return match;
    }

    public static int Ticks() => GameLog.Lines.Count(l => l == "tick");

    private static List<string> Names(string prefix, int first) => [.. Enumerable.Range(first, 5).Select(i => prefix + i)];
}
