using Ballhockey.Career;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.MatchPlay;

public sealed partial class PlayMatch
{
    /// <summary>The minutes a foul sends a player to the bench.</summary>
    public const int PenaltyMinutes = 2;

    private List<Penalty>? comingBack;

    /// <summary>Calls a foul on the team without the ball, unless both teams are down to three.</summary>
    public bool Foul()
    {
        if (homePlayers <= 3 && awayPlayers <= 3)
        {
            return false;
        }

        // A team at three cannot lose another player: the other one commits the foul.
        if (awayPlayers <= 3)
        {
            ballOwner = "Away";
        }
        else if (homePlayers <= 3)
        {
            ballOwner = "Home";
        }

        CelebrationPending = true;
        celebrations.Referee(this);
        return true;
    }

    public void FoulResult()
    {
        CelebrationPending = false;
        HandleFoul();
    }

    /// <summary>The foul itself: its line, one player of the fouling side to the bench for two minutes, a face-off next.</summary>
    public void HandleFoul()
    {
        eventSequnce = false;
        var text = GameRandom.Pick(FOULS);
        powerPlay = true;
        var fouling = ballOwner == "Home" ? "Away" : "Home";
        if (fouling == "Away")
        {
            awayFouls += 1;
        }
        else
        {
            homeFouls += 1;
        }

        var fouled = fouling == "Home" ? "Away" : "Home";
        var player = ReturnRandomPlayer(fouling, "Any");
        text = Fill(text, "{0}", player, "{1}", ReturnRandomPlayer(fouled, "Any"));
        MatchTally.Penalty(TeamOf(fouling)?.Name, player, PenaltyMinutes);
        CreateEvent(time, text, fouling);
        if (fouling == "Away")
        {
            awayPlayers -= 1;
        }
        else
        {
            homePlayers -= 1;
        }

        penaltyBench.Add(new Penalty(player, time + PenaltyMinutes, fouling));
        ShowStrength(true);
        Schedule(MatchAction.Buly);
    }

    public bool HasPenalty(string name)
    {
        foreach (var penalty in penaltyBench)
        {
            GameLog.Write("has penalty " + penalty.name);
            if (penalty.name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Brings back the penalised players whose time is up, and after a goal of <paramref name="goalHomeAway"/>
    /// the first one of the other side. True when a team came back to full strength.
    /// </summary>
    public bool HandlePowerplay(string goalHomeAway)
    {
        var h0 = homePlayers;
        var a0 = awayPlayers;
        List<Penalty>? release = null;
        foreach (var penalty in penaltyBench)
        {
            if (penalty.endTime == time)
            {
                (release ??= EmptyRelease()).Add(penalty);
            }
        }

        if (goalHomeAway != "NoOne")
        {
            var conceding = goalHomeAway switch
            {
                "Home" => "Away",
                "Away" => "Home",
                _ => null,
            };
            var index = conceding is null ? -1 : FirstOnBench(conceding);

            // An entry already due this minute comes back once, not twice.
            if (index >= 0 && (release is null || !release.Contains(penaltyBench[index])))
            {
                (release ??= EmptyRelease()).Add(penaltyBench[index]);
            }
        }

        if (release is not null)
        {
            foreach (var penalty in release)
            {
                if (penalty.homeAway == "Home")
                {
                    homePlayers += 1;
                }
                else
                {
                    awayPlayers += 1;
                }

                penaltyBench.Remove(penalty);
                ShowStrength(StrengthPanelVisible);
            }
        }

        if (homePlayers == 5 && awayPlayers == 5 && (powerPlay || StrengthPanelVisible))
        {
            powerPlay = false;
            ShowStrength(false);
        }

        var back = false;
        if (homePlayers == 5 && h0 != 5)
        {
            FullStrength("Home");
            back = true;
        }

        if (awayPlayers == 5 && a0 != 5)
        {
            FullStrength("Away");
            back = true;
        }

        return back;
    }

    /// <summary>A power-play goal of the side: taken as a scored shot on the next tick.</summary>
    public void ScorePowerPlay(string homeAway)
    {
        ballOwner = homeAway;
        situation = "Shooting";
        shooting = ReturnRandomPlayer(homeAway, "Any");
        Utils.result = SituationResult.Won;
        Schedule(MatchAction.Result);
    }

    /// <summary>Rotates each team's line (1, 2, 3, 1 ...) once it has played for two minutes, or at once when asked.</summary>
    public void ChangeLine(bool strictlyChange)
    {
        if ((time - homeLineStartTime > 1 || strictlyChange) && GameRandom.Value() < 0.74f)
        {
            homeLineStartTime = time;
            actualHomeLine = actualHomeLine >= 3 ? 1 : actualHomeLine + 1;
        }

        if ((time - awayLineStartTime > 1 || strictlyChange) && GameRandom.Value() < 0.74f)
        {
            awayLineStartTime = time;
            actualAwayLine = actualAwayLine >= 3 ? 1 : actualAwayLine + 1;
        }
    }

    /// <summary>The list of players coming back, emptied for this minute; kept by the screen object, as most minutes bring none.</summary>
    private List<Penalty> EmptyRelease()
    {
        comingBack ??= new List<Penalty>(2);
        comingBack.Clear();
        return comingBack;
    }

    private static int FirstOnBench(string side)
    {
        for (var i = 0; i < penaltyBench.Count; i++)
        {
            if (penaltyBench[i].homeAway == side)
            {
                return i;
            }
        }

        return -1;
    }

    private void FullStrength(string side)
    {
        gameRunning = false;
        CreateEvent(time, NameAndWord(ShortNameOf(side), "FULL_STRENGTH"), side);
        macthProgress = MacthProgress.Mid;
    }

    /// <summary>The side with more players on the floor, or null when both have as many.</summary>
    public static string? PowerPlaySide => homePlayers > awayPlayers ? "Home" : awayPlayers > homePlayers ? "Away" : null;

    private void ShowStrength(bool visible)
    {
        StrengthPanelVisible = visible;
        if (showsTexts)
        {
            StrengthPanelText = homePlayers + " " + services.Translate("ON") + " " + awayPlayers;
            view.ShowStrengthPanel(visible, StrengthPanelText, PowerPlaySide);
        }
    }
}
