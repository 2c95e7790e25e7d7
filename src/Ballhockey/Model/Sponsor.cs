using Ballhockey.I18n;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Model;

/// <summary>A sponsor contract, and also an entry of the catalogue offers are drawn from.</summary>
[Serializable]
public sealed class Sponsor
{
    /// <summary>Mixed into the seed of every offer, so two offers in the same millisecond differ.</summary>
    public static int rndMix = 1;

    private static List<Sponsor> sponsors = NewCatalogue();

    /// <summary>Matches left in the contract.</summary>
    public int contractLength;
    public SponsorType sponsorType;
    public int minReward;

    /// <summary>Upper bound of the reward draw, excluded.</summary>
    public int maxReward;
    public string details;
    public int reward;

    /// <summary>Draws a new offer from the catalogue; reseeds the shared generator first.</summary>
    /// <param name="rSeed">Mixed with the clock's millisecond and <see cref="rndMix"/> into the new seed.</param>
    /// <param name="multiplier">The managed team's money scale, which scales the reward.</param>
    public Sponsor(int rSeed, float multiplier)
    {
        rndMix += 1;
        GameRandom.InitState(unchecked(rSeed * WallClock.Millisecond * rndMix));
        var entry = sponsors[GameRandom.Range(0, sponsors.Count)];
        TranslateEntry(entry);
        sponsorType = entry.sponsorType;
        minReward = entry.minReward;
        maxReward = entry.maxReward;
        reward = GameRandom.RoundEven(multiplier * GameRandom.Range(minReward, maxReward));
        details = entry.details.Replace("{0}", reward + "$", StringComparison.Ordinal);
        contractLength = GameRandom.RoundEven(GameRandom.Range(1f, 4.7f));
    }

    /// <summary>A catalogue entry.</summary>
    public Sponsor(SponsorType sponsorType, int minReward, int maxReward, string details)
    {
        this.sponsorType = sponsorType;
        this.minReward = minReward;
        this.maxReward = maxReward;
        this.details = details;
    }

    /// <summary>A contract as stored, drawing nothing.</summary>
    internal Sponsor(int contractLength, SponsorType sponsorType, int minReward, int maxReward, string details, int reward)
    {
        this.contractLength = contractLength;
        this.sponsorType = sponsorType;
        this.minReward = minReward;
        this.maxReward = maxReward;
        this.details = details;
        this.reward = reward;
    }

    /// <summary>How a contract pays.</summary>
    public enum SponsorType
    {
        PerMatch = 0,
        PerGoal = 1,
        ForWin = 2,
    }

    /// <summary>The catalogue as it stands (texts may already be translated).</summary>
    internal static IReadOnlyList<Sponsor> Catalogue => sponsors;

    /// <summary>The payment of one match; the contract is one match shorter afterwards.</summary>
    public int SponsorResult(int goals, bool win)
    {
        var payment = sponsorType switch
        {
            SponsorType.PerMatch => reward,
            SponsorType.PerGoal => goals * reward,
            SponsorType.ForWin => win ? reward : 0,
            _ => 0,
        };
        contractLength -= 1;
        return payment;
    }

    /// <summary>Back to the start of a run: mix 1, English catalogue.</summary>
    public static void Reset()
    {
        rndMix = 1;
        sponsors = NewCatalogue();
    }

    // The entry keeps its translated text for the rest of the run.
    private static void TranslateEntry(Sponsor entry)
    {
        entry.details = entry.details
            .Replace("per match", GameMultiLang.GetTraduction("PER_MATCH"), StringComparison.Ordinal)
            .Replace("per goal", GameMultiLang.GetTraduction("PER_GOAL"), StringComparison.Ordinal)
            .Replace("for match won", GameMultiLang.GetTraduction("FOR_WIN"), StringComparison.Ordinal);
    }

    private static List<Sponsor> NewCatalogue() =>
    [
        new(SponsorType.PerMatch, 100, 200, "{0} per match"),
        new(SponsorType.PerGoal, 35, 70, "{0} per goal"),
        new(SponsorType.ForWin, 140, 220, "{0} for match won"),
    ];
}
