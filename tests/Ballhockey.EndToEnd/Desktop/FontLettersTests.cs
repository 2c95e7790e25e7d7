using System.Text;
using Ballhockey.Desktop.Drawing;
using Ballhockey.Platform.Headless;

namespace Ballhockey.EndToEnd.Desktop;

/// <summary>What the shipped fonts' character maps say they hold, read as the game reads them.</summary>
public sealed class FontLettersTests
{
    private const string Greek = "ΑΒΓΔΕΖΗΘΙΚΛΜΝΞΟΠΡΣΤΥΦΧΨΩαβγδεζηθικλμνξοπρςστυφχψωάέήίόύώϊϋΐΰ";
    private const string Cyrillic = "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдеёжзийклмнопрстуфхцчшщъыьэюяЄІЇЎєіїўҐґЂЈЉЊЋЏђјљњћџ";

    // Latin Extended-B (Romanian, Vietnamese) and Extended Additional (Vietnamese, the capital sharp s).
    private const string MoreLatin = "ȘșȚțƠơƯưǺǻəẞẠạẾếỹỳ";

    public static TheoryData<string> Fonts => new(["OpenSans-Regular.ttf", "OpenSans-Bold.ttf"]);

    [Theory]
    [MemberData(nameof(Fonts))]
    public void TheShippedFontHoldsGreekCyrillicAndMoreLatinButNoChineseOrEmoji(string font)
    {
        var letters = ReadFont(font);

        var missing = (Greek + Cyrillic + MoreLatin + "Aa€…“”").EnumerateRunes().Where(r => !letters.Contains(r.Value)).Select(r => r.ToString());
        Assert.Empty(missing);
        Assert.DoesNotContain(new Rune('東').Value, letters);
        Assert.DoesNotContain(Rune.GetRuneAt("😀", 0).Value, letters);
        Assert.DoesNotContain('\n', letters);
    }

    [Fact]
    public void EveryLetterTheHeadlessHostTakesIsInTheShippedFont()
    {
        // The screen tests take and refuse letters as the window does, so none passes on a name the window would box.
        var letters = ReadFont("OpenSans-Regular.ttf");
        var headless = new HeadlessLetters();

        var lacking = Enumerable.Range(0, 0x110000).Where(c => Rune.IsValid(c) && headless.CanDraw(new Rune(c)) && !letters.Contains(c));
        Assert.Empty(lacking.Select(c => c.ToString("X4", System.Globalization.CultureInfo.InvariantCulture)));
    }

    private static HashSet<int> ReadFont(string font) =>
        FontLetters.Read(File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(DesktopBuild.Assembly)!, "fonts", font))).ToHashSet();
}
