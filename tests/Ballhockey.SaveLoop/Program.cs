using Ballhockey.Career;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;

// The save loop the kill test shoots at: starts as the game does (the store's start-up in the given data
// folder), says "ready", then makes the match end's save of the named league again and again: a week further,
// one goal of its first player counted into the statistics, its cash counting up from the given number. It says
// "saved N" after each save that returned, and runs until it is killed.
if (args is not [var folder, var name, var first] || !int.TryParse(first, out var cash))
{
    Console.Error.WriteLine("usage: Ballhockey.SaveLoop <data folder> <league> <first cash>");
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
