/*
 * Checks how MatchSettlement turns a final score into money and how sponsor contracts run down and
 * are renewed. Each test builds a one-week league whose finance sheet holds two contracts with
 * known terms, settles a match, and compares the returned amounts and the contracts left in the
 * sheet. Settle changes the league it is given, both cash and contract lengths, so consecutive
 * calls on one league add up.
 */
using Ballhockey.Finance;
using Ballhockey.Model;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Finance;

[Collection("Static state")]
public sealed class MatchSettlementTests : MoneyTestRun
{
    /// <summary>
    /// At scale 1 the home side earns 150 + 2 × 70 = 290 from sponsors, so -625 + 290 + 548 = 213.
    /// As the away side it scored one goal and sells no tickets: 150 + 70 = 220, and -625 + 220 =
    /// -405. At 1.5 the sponsors pay 290 × 1.5 = 435.
    /// </summary>
    [Theory]
    [InlineData(1f, "Home", 73, -625, 290, 548, 213)]
    [InlineData(1.5f, "Home", 73, -1407, 435, 821, -151)]
    [InlineData(1f, "Away", 73, -625, 220, 0, -405)]
    public void AMatchPaysTicketsAtHomeBothSponsorsAndTheSalary(float m, string managed, int fans, int players, int sponsors, int tickets, int overall)
    {
        // 2:1 for the home side: a per-match contract of 150 and a per-goal contract of 70. The salary is
        // the middle of the range, 625 or 938, and is paid scaled once more (938 × 1.5 = 1407).
        var league = LeagueWith(managed, m, Contract(Sponsor.SponsorType.PerMatch, 150, 3), Contract(Sponsor.SponsorType.PerGoal, 70, 3));
        league.Cash = 1000;

        var settled = MatchSettlement.Settle(league, "Home", 2, 1, fans, m);

        Assert.Equal(new MatchSettlement(players, sponsors, tickets, overall), settled);
        Assert.Equal(1000 + overall, league.Cash);
        // A settled match uses up one match of both contracts, 3 to 2, whatever their type.
        Assert.All(league.finance.sponsors, s => Assert.Equal(2, s.contractLength));
    }

    [Theory]
    [InlineData(3, 1, 1f, 150)]
    [InlineData(3, 1, 1.5f, 225)]
    [InlineData(0, 2, 1f, 0)]
    public void APerGoalContractPaysTheManagedTeamsGoals(int own, int opp, float m, int paid)
    {
        // The second contract has a reward of 0 and the salary is set to 0, so the sponsor amount
        // comes from the goals alone: 3 × 50 × 1.5 = 225.
        var league = LeagueWith("Home", m, Contract(Sponsor.SponsorType.PerGoal, 50, 2), Contract(Sponsor.SponsorType.ForWin, 0, 2));
        league.finance.playersSalary = 0;

        var settled = MatchSettlement.Settle(league, "Home", own, opp, 0, m);

        Assert.Equal(paid, settled.Sponsors);
        Assert.All(league.finance.sponsors, s => Assert.Equal(1, s.contractLength));
    }

    [Fact]
    public void AForWinContractPaysOnlyTheManagedTeamsWinAndShortensEitherWay()
    {
        var league = LeagueWith("Away", 1f, Contract(Sponsor.SponsorType.ForWin, 200, 2), Contract(Sponsor.SponsorType.ForWin, 100, 5));
        league.finance.playersSalary = 0;

        // The managed team plays away: 3:1 for the home side is its loss, 1:3 its win.
        Assert.Equal(0, MatchSettlement.Settle(league, "Home", 3, 1, 50, 1f).Sponsors);
        Assert.Equal(300, MatchSettlement.Settle(league, "Home", 1, 3, 50, 1f).Sponsors);
        // Two settlements shorten both contracts by two, the lost match included: 2 to 0 and 5 to
        // 3.
        Assert.Equal([0, 3], league.finance.sponsors.Select(s => s.contractLength));
    }

    [Fact]
    public void OnlyContractsThatRanOutAreRenewedWithANewOffer()
    {
        var league = LeagueWith("Home", 1f, Contract(Sponsor.SponsorType.PerMatch, 150, 0), Contract(Sponsor.SponsorType.PerGoal, 70, 1));
        var (expired, kept) = (league.finance.sponsors[0], league.finance.sponsors[1]);
        // Read after the league is built, so that only offers made by the renewal count. The
        // counter rising by exactly one shows that a single offer was drawn.
        var mix = Sponsor.rndMix;

        MatchSettlement.RenewExpiredSponsors(league.finance, 17, 1f);

        // Renewal puts a new object in the expired contract's slot, which is why both references
        // are taken beforehand. One match left is enough to keep a contract.
        Assert.NotSame(expired, league.finance.sponsors[0]);
        Assert.InRange(league.finance.sponsors[0].contractLength, 1, 5);
        Assert.Same(kept, league.finance.sponsors[1]);
        Assert.Equal(mix + 1, Sponsor.rndMix);
    }

    [Fact]
    public void TheFinanceLabelListsTheFourAmountsInItsFixedWords()
    {
        Assert.Equal("Players: -625\nSponsors: 290\nTickets: 548\nOverall: 213", new MatchSettlement(-625, 290, 548, 213).Label);
    }

    /// <summary>
    /// The initializer runs after the constructor, so reward and length are the given ones whatever
    /// the constructor worked out.
    /// </summary>
    internal static Sponsor Contract(Sponsor.SponsorType type, int reward, int length) =>
        new(type, 0, 1, "") { reward = reward, contractLength = length };

    private static League LeagueWith(string managed, float m, Sponsor first, Sponsor second)
    {
        var league = SeasonLeague.OneWeek(managed);
        // Replaces the league's own sheet, so the sponsors are exactly these two, in this order,
        // and the salary is the default for the scale.
        league.finance = new FinanceDataSheet(2, m, FinanceHandler.DefaultSalary(m)) { sponsors = [first, second] };
        return league;
    }
}
