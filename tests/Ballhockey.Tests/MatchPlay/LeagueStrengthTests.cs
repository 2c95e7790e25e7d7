/*
 * Checks the strength factors LeagueStrength derives from the league file named by
 * Utils.SelectedLeague. The league must be saved before ForOpenLeague is called, because the
 * method is given no league object. Utils is static, so it is reset before and after each test,
 * and the files go to a scratch folder.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.MatchPlay;

[Collection("Static state")]
public sealed class LeagueStrengthTests : IDisposable
{
    private readonly ScratchDataFolder folder = new();

    public LeagueStrengthTests()
    {
        GameLog.Echo = false;
        Utils.Reset();
    }

    public void Dispose()
    {
        Utils.Reset();
        folder.Dispose();
    }

    [Fact]
    public void TheFactorsComeFromTheOpenLeaguesSalaryAndItsDrinkForTheWeekToPlay()
    {
        Utils.multiplier = 1f;
        var league = new League("Premier") { WeekToPlay = 2 };
        league.finance.playersSalary = 1000;
        // Weeks count from 1, so week 2 uses the middle entry, the only active drink; an index off
        // by one would find none.
        league.finance.energyDrinkActive = [false, true, false];
        SaveSystem.Save(league, SaveSystem.PathOf("Premier"));
        Utils.SelectedLeague = "Premier";

        var factors = LeagueStrength.ForOpenLeague();

        Assert.Equal(1.3f, factors.PlayersIncrease, 5);
        Assert.Equal(1.2f, factors.EnergyIncrease, 5);
        Assert.Equal(0.8f, factors.EnergyDecrease, 5);
    }

    [Fact]
    public void AMatchWithoutALeagueFilePlaysOnEvenTermsAndSaysSo()
    {
        GameLog.Clear();
        // No file is saved under this name, which must give neutral factors and a log line, not an
        // exception.
        Utils.SelectedLeague = "Missing";

        Assert.Equal(StrengthFactors.Neutral, LeagueStrength.ForOpenLeague());
        Assert.Contains(GameLog.Lines, l => l.Contains("Missing", StringComparison.Ordinal));
    }
}
