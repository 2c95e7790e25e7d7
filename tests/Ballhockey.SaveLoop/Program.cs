using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.SaveLoop;

// The save loop the kill test shoots at: starts as the game does (the store's start-up in the given data
// folder), says "ready", then saves the named league again and again, its cash counting up from the given
// number and its week going round (each save keeping a backup), and says "saved N" after each save that
// returned. It runs until it is killed.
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

Console.WriteLine("ready");
for (; ; cash++)
{
    SaveSystem.Save(league, SaveSystem.PathOf(name), SaveLoopWeeks.Step(league, cash));
    Console.WriteLine("saved " + cash);
}
