using Ballhockey.Persistence;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;

namespace Ballhockey.Tests.Editor;

[Collection("Static state")]
public sealed class EditorScreensTests
{
    [Fact]
    public void ANewPlayerGoesFromThePlayButtonToTheirLeaguesHomeByMouseAndKeyboard()
    {
        using var game = TestGame.Start();
        var host = game.Host;

        game.Tap("PlayButton");
        host.Frames(1);
        Assert.Equal(ScreenNames.Leagues, game.ScreenName);
        Assert.True(host.Find("EmptyLabel")!.Visible);

        game.Tap("NewLeagueButton");
        Assert.False(host.Find<Button>("AddConfirm")!.Interactable);
        game.Type("Šťastná liga");
        host.Key(Key.Enter);
        host.Frames(1);
        Assert.Equal(ScreenNames.Teams, game.ScreenName);
        Assert.Equal("Šťastná liga", host.Find<Label>("SubtitleLabel")!.Text);

        foreach (var name in (string[])["Vlci", "Medvědi", "Sokoli"])
        {
            game.Tap("AddTeamButton");
            game.Type(name);
            game.Tap("AddConfirm");
        }

        for (var i = 0; i < 5; i++)
        {
            game.Tap("RandomTeamButton");
        }

        Assert.Equal(8, host.Find<ScrollView>("TeamList")!.Rows.Count);
        game.Tap("ConfirmButton");
        host.Frames(1);
        Assert.Equal(ScreenNames.SelectTeam, game.ScreenName);

        game.Tap("TeamRow0");
        host.Frames(1);
        var league = SaveSystem.Load(SaveSystem.FullPathOf("Šťastná liga"))!;
        Assert.Equal((8, 2640), (league.Teams.Count, league.Cash));
        Assert.NotNull(league.SelectedTeam);
        Assert.Equal(ScreenNames.LeagueHome, game.ScreenName);
    }

    [Fact]
    public void EscClosesTheAddSheetPuttingTheNameBackAndThenLeavesTheListForTheMenu()
    {
        using var game = TestGame.Start();
        var host = game.Host;
        game.Open(ScreenNames.Leagues);

        game.Tap("NewLeagueButton");
        game.Type("Half typed");
        host.Key(Key.Escape);
        Assert.False(host.Find("AddDialog")!.Visible);
        Assert.Equal(ScreenNames.Leagues, game.ScreenName);

        host.Key(Key.Escape);
        host.Frames(1);
        Assert.Equal(ScreenNames.MainMenu, game.ScreenName);
        Assert.Empty(Directory.GetFiles(SaveSystem.LeaguesFolder));
    }
}
