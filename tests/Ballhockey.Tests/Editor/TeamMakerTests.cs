/*
 * Checks how TeamMaker filters its word lists and joins the drawn words into names, using tiny
 * lists whose possible results can be written out in full. GameRandom is shared static state, so
 * the drawing tests seed it first.
 */
using Ballhockey.Editor;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Tests.Editor;

[Collection("Static state")]
public sealed class TeamMakerTests
{
    [Fact]
    public void APlaceIsThePartBeforeTheCommaAndLinesWithASlashOrBracketOrInLastPlaceAreNeverDrawn()
    {
        // Of the first names, "jo" is too short and "zbyněk" is last, which leaves Martin. Brno
        // and Plzeň remain as places and wolves and bears as nicknames, so exactly 2 x 2 team
        // names are possible.
        var words = WordLists.FromTexts(
            "  jo\nmartin\nzbyněk\n",
            "novák\r\nal\r\n",
            "Brno, Jihomoravský kraj\nFrýdek/Místek\nLhota (u Brna), Kraj\nPlzeň\nNever, Last",
            "wolves\nbears\nlast");
        var maker = new TeamMaker(words);
        GameRandom.InitState(3);

        var teams = Enumerable.Range(0, 300).Select(_ => maker.GetRandomTeamName()).ToHashSet();
        var players = Enumerable.Range(0, 300).Select(_ => maker.GetRandomName()).ToHashSet();

        Assert.Equal(["Brno Bears", "Brno Wolves", "Plzeň Bears", "Plzeň Wolves"], teams.Order(StringComparer.Ordinal));
        // The names are trimmed before splitting, so the last real name is the never-drawn last line.
        Assert.Equal(["Martin Novák"], players);
    }

    [Fact]
    public void ANameOfThreeLettersIsLongEnough()
    {
        var maker = new TeamMaker(WordLists.FromTexts("jan\nbo\nlast", "kos\nal\nlast", "Brno\nLast", "wolves\nlast"));
        GameRandom.InitState(4);

        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal("Jan Kos", maker.GetRandomName()));
    }

    [Fact]
    public void AListWithoutAUsableLineIsAClearErrorRatherThanAnEndlessDraw()
    {
        var words = WordLists.FromTexts("al\nbo\n", "Novák\nSvoboda", "A/B\nC", "Wolves");

        // The constructor itself must throw: "al" is too short and "bo" stands last, so no first
        // name could ever be drawn.
        var error = Assert.Throws<InvalidOperationException>(() => new TeamMaker(words));

        Assert.Contains("male-names", error.Message, StringComparison.Ordinal);
    }
}
