/*
 * Holds every language's shipped texts against that language's glossary. One test looks for
 * rejected words, another makes sure the glossary covers the required things and that its chosen
 * words are really used, and a third tries the matching itself on small examples. Placeholders are
 * taken out of the shipped texts before Glossary splits them into words.
 */
using System.Text.RegularExpressions;
using Ballhockey.I18n;

namespace Ballhockey.Tests.I18n;

/// <summary>
/// One word for each thing: every language's texts and commentary use the word its glossary
/// (assets/Languages/glossary) chose, and none of the words it set aside.
/// </summary>
public partial class GlossaryTests
{
    /// <summary>
    /// The things each glossary must have an entry for. A glossary may name more, as only missing
    /// ones fail.
    /// </summary>
    private static readonly string[] Things =
        ["face-off", "shot", "goalkeeper", "power play", "penalty", "period", "overtime", "calendar", "cash", "training", "kit"];

    public static TheoryData<string> LanguageCodes => new(Languages.Codes);

    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void NoTextUsesAWordTheGlossarySetAside(string code)
    {
        var glossary = GlossaryOf(code);

        var slips = ShippedTexts.All(code)
            .SelectMany(entry => glossary.Slips(Words(entry.Text)).Select(slip => $"{entry.Where}: {slip} in [{entry.Text}]"))
            .ToList();
        Assert.True(slips.Count == 0, string.Join('\n', slips));
    }

    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void TheGlossaryNamesEveryThingAndItsWordIsInTheTexts(string code)
    {
        var glossary = GlossaryOf(code);
        var texts = ShippedTexts.All(code).Select(entry => Glossary.Words(Words(entry.Text))).ToList();

        Assert.Empty(Things.Except(glossary.Entries.Select(entry => entry.Thing)));
        // A chosen word found in no text fails too, which catches a misspelt entry or one the
        // texts no longer follow.
        var unused = glossary.Entries.Where(entry => !texts.Exists(entry.Chosen.In)).Select(entry => entry.Thing);
        Assert.Empty(unused);
    }

    /// <summary>
    /// A closing * accepts any ending, so "kalendář*" finds "kalendáře", while "trainings" without
    /// it leaves "training" alone. Matching begins at a word's start, so "keeper*" misses
    /// "goalkeeper". Case is ignored and a hyphen splits words, so "POWERPLAY-Spiel" is caught.
    /// </summary>
    [Theory]
    [InlineData("calendar = rozpis* | kalendář*", "Tabulka, kalendáře a trénink", "\"kalendář*\" for calendar")]
    [InlineData("training = training | trainings", "Three trainings a week", "\"trainings\" for training")]
    [InlineData("training = training | trainings", "Three training sessions a week", null)]
    [InlineData("face-off = engagement* | mise* au jeu", "Les Red Lions gagnent la mise au jeu", "\"mise* au jeu\" for face-off")]
    [InlineData("face-off = engagement* | mise* au jeu", "Les Red Lions gagnent l'engagement au jeu", null)]
    [InlineData("goalkeeper = goalie* | keeper*", "Past the goalkeeper", null)]
    [InlineData("power play = Überzahl* | Powerplay*", "Gutes POWERPLAY-Spiel", "\"Powerplay*\" for power play")]
    public void ASetAsideWordIsFoundInItsFormsAndNowhereElse(string line, string text, string? slip)
    {
        var slips = Glossary.Parse(line).Slips(text);

        Assert.Equal(slip is null ? [] : [slip], slips);
    }

    private static Glossary GlossaryOf(string code) => Glossary.Parse(ShippedTexts.Read("Languages/glossary/" + code));

    // A name or a marker the match fills in is no word of the language.
    private static string Words(string text) => Placeholder().Replace(text, " ");

    /// <summary>
    /// Matches one pair of braces with no brace inside, such as {0} or {S}. The space put in its
    /// place keeps the letters on either side from joining into one word, and without the removal
    /// {S} would count as the word "s".
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();
}
