/*
 * Types a mixed-script team name into the running game and follows it from the sheet's refusal
 * message to the row in the team list.
 */
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Tests.Editor;

[Collection("Static state")]
public sealed class TeamNameLettersTests
{
    [Fact]
    public void ATeamNameTakesGreekAndCyrillicButNotALetterNoFontHoldsAndTheSheetSaysWhy()
    {
        using var game = EditorBed.StartOnNewLeague();
        var host = game.Host;

        game.Tap("AddTeamButton");
        // Only the last character is refused; the Greek and Cyrillic before it stay in the field.
        game.Type("Ολυμπος Спартак東");
        Assert.Contains("This character cannot be shown.", host.DrawnTexts);
        game.Tap("AddConfirm");

        Assert.Equal("Ολυμπος Спартак", host.Find<RowList>("TeamList")!.Rows[0].Content.Find<Label>("TeamName")!.Text);
        Assert.DoesNotContain("This character cannot be shown.", host.DrawnTexts);
    }
}
