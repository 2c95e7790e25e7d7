/*
 * Checks how a Sponsor offer is drawn, worded and paid out. A new offer raises the static rndMix,
 * reseeds the shared GameRandom with seed, clock millisecond and mix, then draws its catalogue
 * entry, reward and length. The catalogue is static too and takes its words from the loaded
 * language. That is why the constructor resets the state, pins the millisecond at 123 and loads
 * the English texts; tests that need another language swap it through UseTable.
 */
using Ballhockey.App;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;
using Ballhockey.Tests.I18n;

namespace Ballhockey.Tests.Model;

[Collection("Static state")]
public sealed class SponsorTests : IDisposable
{
    public SponsorTests()
    {
        GameState.ResetAll();
        WallClock.Pin(() => new DateTime(2024, 3, 1, 10, 0, 0, 123, DateTimeKind.Local));
        EnglishTexts.Load();
    }

    public void Dispose()
    {
        GameState.ResetAll();
        WallClock.Reset();
    }

    [Fact]
    public void AnOfferReseedsTheSharedGeneratorWithSeedTimesMillisecondTimesMix()
    {
        var offer = new Sponsor(11, 1f);

        Assert.Equal(2, Sponsor.rndMix);
        // Taken before the reseeding below, as the next value after the offer. It matches the
        // replay only if the offer used up the same draws; the mix goes from 1 to 2 first, so the
        // seed is 11 * 123 * 2 = 2706.
        var after = GameRandom.Value();
        GameRandom.InitState(11 * 123 * 2);
        var entry = GameRandom.Range(0, 3);
        var reward = GameRandom.Range(new[] { 100, 35, 140 }[entry], new[] { 200, 70, 220 }[entry]);
        var length = GameRandom.RoundEven(GameRandom.Range(1f, 4.7f));
        Assert.Equal(((Sponsor.SponsorType)entry, reward, length), (offer.sponsorType, offer.reward, offer.contractLength));
        Assert.Equal(GameRandom.Value(), after);
    }

    [Fact]
    public void TheSeedProductWrapsAroundLikeA32BitInteger()
    {
        // The offer raises the mix to int.MaxValue, so the seed product overflows; it must neither
        // throw nor give a length outside 1 to 5.
        Sponsor.rndMix = int.MaxValue - 1;

        var offer = new Sponsor(int.MaxValue, 1f);

        Assert.InRange(offer.contractLength, 1, 5);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void OffersCopyTheirCatalogueEntryAndScaleTheRewardByTheMultiplier(float multiplier)
    {
        var lengths = new int[6];
        var kinds = new int[3];

        for (var seed = 1; seed <= 3000; seed++)
        {
            var offer = new Sponsor(seed, multiplier);
            var (min, max, text) = offer.sponsorType switch
            {
                Sponsor.SponsorType.PerMatch => (100, 200, " per match"),
                Sponsor.SponsorType.PerGoal => (35, 70, " per goal"),
                _ => (140, 220, " per win"),
            };
            Assert.Equal((min, max), (offer.minReward, offer.maxReward));
            // The upper bound is exclusive and scaling follows the draw: with multiplier 1 a per
            // match reward runs from 100 to 199.
            Assert.InRange(offer.reward, GameRandom.RoundEven(multiplier * min), GameRandom.RoundEven(multiplier * (max - 1)));
            Assert.Equal(offer.reward + "$" + text, offer.details);
            lengths[offer.contractLength]++;
            kinds[(int)offer.sponsorType]++;
        }

        Assert.Equal(0, lengths[0]);
        Assert.All(kinds, n => Assert.InRange(n, 850, 1150));

        // 1 .. 5 weigh 0.5 : 1 : 1 : 1 : 0.2 over the draw's 3.7 wide range.
        Assert.InRange(lengths[1], 300, 520);
        // 3000 / 3.7 is about 811 offers per full unit, so length 1 gets about 405 and length 5
        // about 162.
        Assert.All(lengths[2..5], n => Assert.InRange(n, 680, 950));
        Assert.InRange(lengths[5], 90, 250);
    }

    [Fact]
    public void TheLanguageOfTheFirstDrawStaysInTheCatalogueForTheRestOfTheRun()
    {
        UseTable(("PER_MATCH", "za zápas"), ("PER_GOAL", "za gól"), ("FOR_WIN", "za výhru"));
        var first = new Sponsor(1, 1f);
        EnglishTexts.Load();

        var later = Enumerable.Range(2, 40).Select(seed => new Sponsor(seed, 1f)).ToList();

        Assert.Matches(@"^\d+\$ za (zápas|gól|výhru)$", first.details);
        // An entry takes its words when first drawn and keeps them: the first type stays Czech,
        // while a type first drawn after the reload is English.
        Assert.Contains(later, s => s.sponsorType == first.sponsorType && s.details.Contains(" za ", StringComparison.Ordinal));
        Assert.Contains(later, s => s.sponsorType != first.sponsorType && !s.details.Contains(" za ", StringComparison.Ordinal));
    }

    [Fact]
    public void ResetRestoresTheEnglishCatalogue()
    {
        UseTable(("PER_MATCH", "übersetzt"), ("PER_GOAL", "übersetzt"), ("FOR_WIN", "übersetzt"));
        // ToList forces the lazy query, so thirty offers are really drawn and translated words
        // enter the catalogue before the reset.
        _ = Enumerable.Range(1, 30).Select(seed => new Sponsor(seed, 1f)).ToList();

        GameState.ResetAll();

        Assert.Equal(1, Sponsor.rndMix);
        Assert.All(Enumerable.Range(1, 30).Select(seed => new Sponsor(seed, 1f)), s => Assert.DoesNotContain("übersetzt", s.details, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Sponsor.SponsorType.PerMatch, 3, true, 50)]
    [InlineData(Sponsor.SponsorType.PerMatch, 0, false, 50)]
    [InlineData(Sponsor.SponsorType.PerGoal, 3, true, 150)]
    [InlineData(Sponsor.SponsorType.PerGoal, 0, false, 0)]
    [InlineData(Sponsor.SponsorType.ForWin, 1, true, 50)]
    [InlineData(Sponsor.SponsorType.ForWin, 4, false, 0)]
    public void AMatchPaysByTheContractTypeAndShortensTheContract(Sponsor.SponsorType type, int goals, bool win, int payment)
    {
        // With a reward of 50, three goals pay 150 per goal, a win pays 50 once, and a per match
        // contract pays even without a win. The length drops from 1 to 0 also when nothing is
        // paid.
        var contract = new Sponsor(type, 0, 1, "") { reward = 50, contractLength = 1 };

        Assert.Equal(payment, contract.SponsorResult(goals, win));
        Assert.Equal(0, contract.contractLength);
    }

    private static void UseTable(params (string Key, string Text)[] texts)
    {
        GameMultiLang.Fields.Clear();
        foreach (var (key, text) in texts)
        {
            GameMultiLang.Fields[key] = text;
        }
    }
}
