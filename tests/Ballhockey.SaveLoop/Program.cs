using Ballhockey.Career;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.SaveLoop;

// The save loop the kill tests shoot at: starts as the game does (the store's start-up in the given data
// folder), says "ready", then saves the named league again and again, its cash counting up from the given
// number, and says "saved N" after each save that returned. It runs until it is killed. A week's save goes
// round the weeks, each save keeping a backup; "statistics" makes the match end's save instead: a week
// further, one goal of its first player counted into the statistics, then the league.
var statistics = args is [_, _, _, "statistics"];
if (args is not [var folder, var name, var first, ..] || args.Length > (statistics ? 4 : 3) || !int.TryParse(first, out var cash))
{
    Console.Error.WriteLine("usage: Ballhockey.SaveLoop <data folder> <league> <first cash> [statistics]");
    return 2;
}

GameLog.Echo = false;
SaveSystem.UseDataFolder(folder);
SaveSystem.Init();
var league = SaveSystem.Load(SaveSystem.FullPathOf(name));
if (league is null)
{
    Console.Error.WriteLine("no league " + name + " in " + folder);
    return 1;
}

if (statistics)
{
    var scorer = new PlayerKey(league.Teams[0].Name, league.Teams[0].FirstLine[0]);
    var match = new Dictionary<PlayerKey, PlayerFigures> { [scorer] = new(1, 0, 0, 0, 0, 0) };

    // The statistics' code compiled before "ready", so the kills land in saves and not in the compiler.
    var book = new CareerBook { At = CareerStore.ProgressOf(league) };
    book.CountWeek(book.At.NextWeek, match, played: true);
    _ = CareerFileFormat.Read(CareerFileFormat.Bytes(book));
    _ = CareerStore.Read(name, league);
    Console.WriteLine("ready");
    for (; ; cash++)
    {
        league.Cash = cash;
        var before = CareerStore.ProgressOf(league);
        league.WeekToPlay += 1;
        CareerStore.SaveWeek(name, league, before, match, played: true);
        Console.WriteLine("saved " + cash);
    }
}

Console.WriteLine("ready");
for (; ; cash++)
{
    SaveSystem.Save(league, SaveSystem.PathOf(name), SaveLoopWeeks.Step(league, cash));
    Console.WriteLine("saved " + cash);
}
