using System.Globalization;
using Ballhockey.Model;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Finance;

/// <summary>What one played match of the managed team earned and cost; Players is the salaries paid (0 or less).</summary>
public readonly record struct MatchSettlement(int Players, int Sponsors, int Tickets, int Overall)
{
    /// <summary>The match end's finance text, in its fixed English words, one amount a line.</summary>
    public string Label =>
        "Players: " + Players.ToString(CultureInfo.InvariantCulture)
        + "\nSponsors: " + Sponsors.ToString(CultureInfo.InvariantCulture)
        + "\nTickets: " + Tickets.ToString(CultureInfo.InvariantCulture)
        + "\nOverall: " + Overall.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Settles the managed team's match into the league's cash: tickets of a home match, both sponsors'
    /// payments (each contract one match shorter) and the players' salary.
    /// </summary>
    /// <param name="league">The league; its cash and sponsor contracts change.</param>
    /// <param name="homeName">The name of the match's home team.</param>
    /// <param name="scoreHome">The home team's goals.</param>
    /// <param name="scoreAway">The away team's goals.</param>
    /// <param name="fans">The attendance of the match.</param>
    /// <param name="multiplier">The managed team's money scale.</param>
    public static MatchSettlement Settle(League league, string homeName, int scoreHome, int scoreAway, int fans, float multiplier)
    {
        ArgumentNullException.ThrowIfNull(league);
        var atHome = homeName == league.SelectedTeam;
        var (own, opp) = atHome ? (scoreHome, scoreAway) : (scoreAway, scoreHome);

        var tickets = atHome ? GameRandom.RoundEven(fans * FinanceHandler.TicketPerFan * multiplier) : 0;
        league.Cash += tickets;

        var sponsors = 0;
        foreach (var sponsor in league.finance.sponsors)
        {
            sponsors += GameRandom.RoundEven(multiplier * sponsor.SponsorResult(own, opp < own));
        }

        league.Cash += sponsors;

        var players = GameRandom.RoundEven(multiplier * -league.finance.playersSalary);
        league.Cash += players;
        return new MatchSettlement(players, sponsors, tickets, sponsors + players + tickets);
    }

    /// <summary>Every sponsor slot whose contract has run out gets a new offer, in slot order.</summary>
    /// <param name="finance">The club's finance record.</param>
    /// <param name="seed">The seed of the new offers.</param>
    /// <param name="multiplier">The managed team's money scale.</param>
    public static void RenewExpiredSponsors(FinanceDataSheet finance, int seed, float multiplier)
    {
        ArgumentNullException.ThrowIfNull(finance);
        for (var slot = 0; slot < finance.sponsors.Count; slot++)
        {
            if (finance.sponsors[slot].contractLength <= 0)
            {
                finance.sponsors[slot] = new Sponsor(seed, multiplier);
            }
        }
    }
}
