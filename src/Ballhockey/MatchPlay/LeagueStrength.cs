using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;

namespace Ballhockey.MatchPlay;

/// <summary>The strength factors of the open league's next match, read from its file at every fresh start.</summary>
public static class LeagueStrength
{
    public static StrengthFactors ForOpenLeague()
    {
        try
        {
            var league = OpenLeague.Load();
            return StrengthFactors.Compute(league.finance.playersSalary, league.finance.energyDrinkActive, league.WeekToPlay, Utils.multiplier);
        }
        catch (LeagueFileException e)
        {
            // A match without a readable league plays on even terms rather than not at all.
            GameLog.Error("The league file could not be read for the match; playing without strength factors", e);
            return StrengthFactors.Neutral;
        }
    }
}
