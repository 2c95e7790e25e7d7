using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;

namespace Ballhockey.MatchPlay;

/// <summary>The strength factors of the open league's next match, read from its file at every fresh start.</summary>
public static class LeagueStrength
{
    public static StrengthFactors ForOpenLeague()
    {
        var name = Utils.SelectedLeague;
        try
        {
            var league = name is null ? null : SaveSystem.Load(SaveSystem.FullPathOf(name));
            if (league?.finance is { } finance)
            {
                return StrengthFactors.Compute(finance.playersSalary, finance.energyDrinkActive, league.WeekToPlay, Utils.multiplier);
            }
        }
        catch (LeagueFileException e)
        {
            GameLog.Error("The league file could not be read for the match", e);
        }

        // A match without a readable league plays on even terms rather than not at all.
        GameLog.Write("No finance record for the match of league " + (name ?? "(none)") + "; playing without strength factors");
        return StrengthFactors.Neutral;
    }
}
