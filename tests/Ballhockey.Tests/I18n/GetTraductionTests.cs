/*
 * Checks how GameMultiLang finds a text: in the chosen language, then in English, then by showing
 * the key itself. Each test gets its own temporary folder with two small language files. The
 * loaded table is static, so it is reset before and after each test.
 */
using Ballhockey.I18n;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Resources;

namespace Ballhockey.Tests.I18n;

[Collection("Static state")]
public sealed class GetTraductionTests : IDisposable
{
    /// <summary>
    /// Must equal the logged line exactly, since the test counts whole lines that match it.
    /// </summary>
    private const string Missing = "There is no key with name: [{0}] in your text files";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));

    public GetTraductionTests()
    {
        GameLog.Echo = false;
        GameLog.Clear();
        GameMultiLang.Reset();
        Directory.CreateDirectory(Path.Combine(folder, "assets", "Languages"));
        // ENGLISH_ONLY is left out of ge.txt to force the fallback, and NOWHERE is in neither
        // file.
        File.WriteAllText(Path.Combine(folder, "assets", "Languages", "en.txt"), "BOTH=Both\nENGLISH_ONLY=English only\n");
        File.WriteAllText(Path.Combine(folder, "assets", "Languages", "ge.txt"), "BOTH=Beide\n");
    }

    public void Dispose()
    {
        GameMultiLang.Reset();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A text found through the English fallback is still logged as missing, but with English
    /// chosen the same key is a plain hit.
    /// </summary>
    [Theory]
    [InlineData("ge", "BOTH", "Beide", false)]
    [InlineData("ge", "ENGLISH_ONLY", "English only", true)]
    [InlineData("ge", "NOWHERE", "NOWHERE", true)]
    [InlineData("en", "ENGLISH_ONLY", "English only", false)]
    [InlineData("en", "NOWHERE", "NOWHERE", true)]
    public void AMissingKeyFallsBackToEnglishThenToTheKeyAndIsLoggedOnce(string language, string key, string shown, bool logged)
    {
        var prefs = new PreferenceStore(Path.Combine(folder, "settings.txt"));
        prefs.SetString(GameMultiLang.LanguageKey, language);
        new GameMultiLang(prefs, new ResourceStore(Path.Combine(folder, "assets"))).LoadLanguage();

        Assert.Equal(shown, GameMultiLang.GetTraduction(key));
        Assert.Equal(logged ? 1 : 0, GameLog.Lines.Count(l => l == string.Format(System.Globalization.CultureInfo.InvariantCulture, Missing, key)));
    }

    [Fact]
    public void BeforeAnyTableIsLoadedTheGamesEnglishTextIsShown()
    {
        // No language was loaded and the key is not in this test's files, so the text comes from
        // the game's own English.
        Assert.Equal("Practice", GameMultiLang.GetTraduction("TRAINING_TITLE"));
    }
}
