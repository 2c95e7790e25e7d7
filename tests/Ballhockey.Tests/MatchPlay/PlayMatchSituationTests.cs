/*
 * Checks how shots, passes, dribbles and face-offs are decided and told, and which players the
 * lines name. A situation may be handed to a mini-game, which shows as an entry in view.Scenes, or
 * be drawn at once into Utils.result. Tests about the outcome skip that choice: they set
 * PlayMatch.situation and Utils.result and call Result, which then changes owner, zone, feed and
 * pending actions. Text lists are replaced with known lines so that the told text can be compared.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.Tests.MatchPlay;

[Collection("Static state")]
public sealed class PlayMatchSituationTests
{
    private readonly RecordingMatchView view = new();

    /// <summary>
    /// With the opponent on the ball, the increase factors give 0.2 * 1.3 * 1.2 = 0.312. With the
    /// managed team on the ball, the decrease factors give 0.2 * 0.7 * 0.8 = 0.112 when the chance
    /// is about that team. In the other cases the chance stays at 0.2.
    /// </summary>
    [Theory]
    [InlineData("Away", true, false, 0.2f * 1.3f * 1.2f)]
    [InlineData("Home", true, false, 0.2f)]
    [InlineData("Home", false, true, 0.2f * 0.7f * 0.8f)]
    [InlineData("Away", false, true, 0.2f)]
    public void AChanceIsTiltedOnlyWhenTheSideItIsAboutHasTheBall(string owner, bool increase, bool playerSide, float expected)
    {
        MatchTestBed.Prepare(21);
        var match = MatchTestBed.OpenInPlay(view, ballOwner: owner);
        PlayMatch.playersMultiplierIncrease = 1.3f;
        PlayMatch.energyMultiplierIncrease = 1.2f;
        PlayMatch.playersMultiplierDecrease = 0.7f;
        PlayMatch.energyMultiplierDecrease = 0.8f;

        Assert.Equal(expected, match.CalcChance(0.2f, increase, playerSide), 6);
    }

    [Fact]
    public void TheManagedTeamsShotGoesToItsMiniGameWithTheSaveChanceOfItsSalary()
    {
        MatchTestBed.Prepare(22);
        // Strength factors computed from fixed inputs replace those of the test bed, so the
        // expected save chance can be written as a formula.
        var services = new MatchServices
        {
            Translate = MatchTestBed.Services.Translate,
            StrengthFactors = static () => StrengthFactors.Compute(250, [], 1, 1f),
        };
        var match = new PlayMatch(view, services);
        match.Open();
        PlayMatch.firstBulyDropped = true;
        PlayMatch.ballOwner = "Home";
        // Some shots are drawn without a scene, so seeds are tried until one is handed over. The
        // training flag is raised before each try, which makes the later check prove that Shoot
        // clears it.
        for (var seed = 0; view.Scenes.Count == 0; seed++)
        {
            GameRandom.InitState(seed);
            Utils.training = true;
            match.Shoot();
        }

        Assert.Equal(["Shooting"], view.Scenes);
        // The base of 0.55 is multiplied by two minus the salary multiplier, so the save chance
        // rises as the multiplier falls.
        Assert.Equal(0.55f * (2f - Ballhockey.Finance.FinanceHandler.SALARY_MIN_MULTIPLIER), Utils.chance, 5);
        Assert.False(Utils.training);
        // The mini-game reports back through this callback, so it has to be the match that handed
        // the shot over.
        Assert.Same(match, Utils.resultCallback);
        Assert.True(PlayMatch.continuePlay);
        // Shots drawn during the search for a seed count as well, so the exact number is not
        // fixed.
        Assert.True(PlayMatch.homeShoots >= 1);
    }

    [Fact]
    public void TheOpponentsShotScoresBelowFortyFivePercentWhateverTheManagedTeamPays()
    {
        MatchTestBed.Prepare(23);
        var match = MatchTestBed.OpenInPlay(view, ballOwner: "Away");
        // All four factors are moved away from one. If any of them touched the opponent's shot,
        // the share of goals would leave the band around 0.45.
        PlayMatch.playersMultiplierIncrease = PlayMatch.energyMultiplierIncrease = 1.3f;
        PlayMatch.playersMultiplierDecrease = PlayMatch.energyMultiplierDecrease = 0.7f;
        const int trials = 20_000;
        var goals = 0;
        for (var i = 0; i < trials; i++)
        {
            PlayMatch.ballOwner = "Away";
            match.Shoot();
            goals += Utils.result == SituationResult.Won ? 1 : 0;
        }

        Assert.Empty(view.Scenes);
        // Every shot is counted, whether or not it scores.
        Assert.Equal(trials, PlayMatch.awayShoots);
        Assert.InRange(goals / (double)trials, 0.44, 0.46);
    }

    [Theory]
    [InlineData("Away", 0.0, 0.0)]
    [InlineData("Home", 0.58, 0.62)]
    public void PassesAndDribblesGoToTheMiniGameOnlyForTheManagedTeam(string owner, double low, double high)
    {
        MatchTestBed.Prepare(24);
        var match = MatchTestBed.OpenInPlay(view, ballOwner: owner);
        const int trials = 10_000;
        for (var i = 0; i < trials; i++)
        {
            PlayMatch.ballOwner = owner;
            // Passes and dribbles alternate, so the measured share is the average of both, about
            // 0.6 for the managed team.
            if (i % 2 == 0)
            {
                match.Pass();
            }
            else
            {
                match.Dribbling();
            }
        }

        Assert.InRange(view.Scenes.Count / (double)trials, low, high);
    }

    [Fact]
    public void AnOrdinaryFaceOffGoesToTheMiniGameThirtyFiveTimesInAHundredWhoeverHasTheBall()
    {
        MatchTestBed.Prepare(25);
        var match = MatchTestBed.OpenInPlay(view);
        const int trials = 20_000;
        for (var i = 0; i < trials; i++)
        {
            // The owner alternates between the sides. If the choice of the mini-game depended on
            // having the ball, the share would move away from 0.35.
            PlayMatch.ballOwner = i % 2 == 0 ? "Home" : "Away";
            match.Buly();
        }

        Assert.All(view.Scenes, s => Assert.Equal("BulyPlay", s));
        Assert.InRange(view.Scenes.Count / (double)trials, 0.335, 0.365);
    }

    [Fact]
    public void AFullLineNamesItsFirstDefenderAndTwoWingersAndOnlyTheFaceOffNamesTheCentre()
    {
        MatchTestBed.Prepare(26);
        var match = MatchTestBed.OpenInPlay(view);
        var any = Enumerable.Range(0, 20_000).Select(_ => match.ReturnRandomPlayer("Home", "Any")).GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());

        // H4 and H5 belong to the line but are not named here. The defender H1 takes half of the
        // picks, and the wingers H2 and H3 a quarter each.
        Assert.Equal(["H1", "H2", "H3"], any.Keys.Order());
        Assert.InRange(any["H1"] / 20_000.0, 0.49, 0.51);
        Assert.InRange(any["H2"] / 20_000.0, 0.24, 0.26);
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal("H1", match.ReturnRandomPlayer("Home", "Defender")));
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Contains(match.ReturnRandomPlayer("Home", "Attacker"), new[] { "H2", "H3" }));
        Assert.Equal("H4", match.ReturnCenter("Home"));
    }

    [Fact]
    public void PenalisedPlayersOfEitherTeamAreNeverNamedAndABenchedCentreGivesWayToAnAttacker()
    {
        MatchTestBed.Prepare(27);
        var match = MatchTestBed.OpenInPlay(view);
        // With H1 out, H5 is named in his place as defender.
        PlayMatch.penaltyBench = [new("H1", 9, "Home"), new("H4", 9, "Home")];

        var names = Enumerable.Range(0, 2000).Select(_ => match.ReturnRandomPlayer("Home", "Any")).ToHashSet();

        // Two attackers left: the pick rule never takes the last of them.
        Assert.Equal(["H2", "H5"], names.Order());
        // The centre H4 is on the bench, so the face-off goes to the attacker H2.
        Assert.Equal("H2", match.ReturnCenter("Home"));
    }

    [Fact]
    public void NamesThatRepeatAcrossTheTeamsStillGiveAPlayerAndACommonLineEnds()
    {
        MatchTestBed.Prepare(28);
        var match = MatchTestBed.OpenInPlay(view);
        PlayMatch.homeTeam!.FirstLine = ["X", "X", "X", "X", "X"];
        PlayMatch.awayTeam!.FirstLine = ["Y", "Y", "Y", "Y", "Y"];
        // The bench entry belongs to the away side, but the pick compares names alone, so the home
        // players called X are treated as penalised too. With nobody left, the pick falls back to
        // HG instead of searching on.
        PlayMatch.penaltyBench = [new("X", 9, "Away")];
        PlayMatch.COMMON = ["{0} and {00} for {2}", string.Empty];

        Assert.Equal("HG", match.ReturnRandomPlayer("Home", "Attacker"));
        match.Common();
        Assert.Equal("HG and HG for Red", view.LastText);

        // No two players of this side differ in name. The search for a second, different name must
        // still end, so the line repeats Y.
        PlayMatch.ballOwner = "Away";
        match.Common();
        Assert.Equal("Y and Y for Blue", view.LastText);
    }

    /// <summary>
    /// The colour does not always follow the new owner: a failed pass is told in the kit of the
    /// side that lost the ball, a failed dribble in the kit of the side that won it.
    /// </summary>
    [Theory]
    [InlineData("Passing", SituationResult.Won, "Home", "Home", PlayMatch.MacthProgress.Offense)]
    [InlineData("Dribbling", SituationResult.Won, "Home", "Home", PlayMatch.MacthProgress.Offense)]
    [InlineData("Passing", SituationResult.Lost, "Away", "Home", PlayMatch.MacthProgress.Defence)]
    [InlineData("Dribbling", SituationResult.Lost, "Away", "Away", PlayMatch.MacthProgress.Defence)]
    public void APassOrDribbleMovesPlayOnOrLosesTheBallWithItsZone(string situation, SituationResult result, string owner, string colour, PlayMatch.MacthProgress zone)
    {
        MatchTestBed.Prepare(29);
        var match = MatchTestBed.OpenInPlay(view, ballOwner: "Home");
        PlayMatch.macthProgress = PlayMatch.MacthProgress.Defence;
        // One text serves all four outcomes, so the cases differ in owner, zone and colour alone.
        PlayMatch.PASSING = PlayMatch.PASSING_FAIL = PlayMatch.DRIBBLING = PlayMatch.DRIBBLING_FAIL = ["{0} against {1}", string.Empty];
        PlayMatch.situation = situation;
        Utils.result = result;

        match.Result();

        Assert.Equal(owner, PlayMatch.ballOwner);
        Assert.Equal(zone, PlayMatch.macthProgress);
        Assert.Equal(colour == "Home" ? MatchTestBed.HomeKit : MatchTestBed.AwayKit, view.Items[^1].Background);
    }

    /// <summary>
    /// With the home team shooting, {A} tells the line in the shooter's kit and {D} in the
    /// defender's, while {S} calls a face-off. The last line has no marker, yet its first three
    /// characters are dropped all the same, and with no side it gets the away kit.
    /// </summary>
    [Theory]
    [InlineData("{D}{S}{3} saved it", "AG saved it", "Away", true)]
    [InlineData("{A}{S}Shot missed", "Shot missed", "Home", true)]
    [InlineData("{A}Chance missed", "Chance missed", "Home", false)]
    [InlineData("...Wide of the net", "Wide of the net", "", false)]
    public void AMissedShotIsToldByItsMarkers(string line, string told, string side, bool faceOff)
    {
        MatchTestBed.Prepare(30);
        var match = MatchTestBed.OpenInPlay(view, ballOwner: "Home");
        PlayMatch.NO_GOAL = [line, string.Empty];
        PlayMatch.situation = "Shooting";
        Utils.result = SituationResult.Lost;

        match.Result();

        Assert.Equal(told, view.LastText);
        Assert.Equal(side == "Home" ? MatchTestBed.HomeKit : MatchTestBed.AwayKit, view.Items[^1].Background);
        Assert.Equal(faceOff, PlayMatch.unsubcribeEvent == MatchAction.Shoot);
        Assert.Equal(faceOff ? [MatchAction.Buly] : [], PlayMatch.todoNext);
        // A missed shot leaves the ball with the shooting side, even when a face-off is to follow.
        Assert.Equal("Home", PlayMatch.ballOwner);
    }

    [Fact]
    public void AShotMissedByTheShootersOwnMarkerEndsTheDefendersFirstPenalty()
    {
        MatchTestBed.Prepare(31);
        var match = MatchTestBed.OpenInPlay(view, ballOwner: "Home");
        PlayMatch.powerPlay = true;
        PlayMatch.awayPlayers = 4;
        PlayMatch.penaltyBench.Add(new PlayMatch.Penalty("A2", 9, "Away"));
        // The {A} marker makes this miss end a penalty as a goal would: A2 returns and the away
        // team goes from four to five.
        PlayMatch.NO_GOAL = ["{A}Chance missed", string.Empty];
        PlayMatch.situation = "Shooting";
        Utils.result = SituationResult.Lost;

        match.Result();

        Assert.Equal(5, PlayMatch.awayPlayers);
        Assert.Equal("Blue are at full strength", view.LastText);
    }

    [Fact]
    public void AGoalIsCelebratedWithTheFullTeamNameThenToldAndCountedHalfASecondLater()
    {
        MatchTestBed.Prepare(32);
        var match = MatchTestBed.OpenInPlay(view, ballOwner: "Away");
        PlayMatch.shooting = "A2";
        PlayMatch.GOAL = ["{0} scored!", string.Empty];
        PlayMatch.situation = "Shooting";
        Utils.result = SituationResult.Won;

        match.Result();
        Assert.Equal("Blue Bears", view.GoalTeam);
        Assert.Contains("Horn", view.Sounds);
        Assert.True(match.CelebrationPending);

        // The goal line appears between 2.4 and 2.46 seconds after the result. The score is still
        // 0-0 then and changes only with the next half second.
        match.Timers.Advance(2.4f);
        Assert.Empty(view.Items);
        match.Timers.Advance(0.06f);
        Assert.Equal("A2 scored!", view.LastText);
        Assert.Equal(MatchTestBed.AwayKit, view.Items[^1].Background);
        Assert.Equal((0, 0), view.Score);

        match.Timers.Advance(0.5f);
        Assert.Equal((0, 1), view.Score);
        Assert.False(match.CelebrationPending);
        // Once the goal is counted, a face-off is pending in the middle zone and Shoot is the
        // action to be unsubscribed.
        Assert.Equal([MatchAction.Buly], PlayMatch.todoNext);
        Assert.Equal(MatchAction.Shoot, PlayMatch.unsubcribeEvent);
        Assert.Equal(PlayMatch.MacthProgress.Mid, PlayMatch.macthProgress);
    }

    [Fact]
    public void AGoalAlreadyCelebratedOnTheShootingScreenIsToldAtOnce()
    {
        MatchTestBed.Prepare(33);
        var match = MatchTestBed.OpenInPlay(view, ballOwner: "Home");
        PlayMatch.shooting = "H3";
        PlayMatch.GOAL = ["{0} scored!", string.Empty];
        PlayMatch.situation = "Shooting";
        // Tells Result that the goal has already been celebrated, so the horn and the wait are
        // skipped; the line is there without advancing the timers.
        PlayMatch.dontAnim = true;
        Utils.result = SituationResult.Won;

        match.Result();

        Assert.Equal("H3 scored!", view.LastText);
        Assert.DoesNotContain("Horn", view.Sounds);
        // The flag is used up by this goal. Left set, it would suppress the celebration of the
        // next one.
        Assert.False(PlayMatch.dontAnim);
    }
}
