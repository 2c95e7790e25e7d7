using System.Diagnostics;
using System.Globalization;
using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.Platform.Hosting;

/// <summary>What the game asks of the desktop: the user's language and opening a link.</summary>
public class SystemServices
{
    /// <summary>The user's language as an English name ("German", "Czech", ...), from the locale.</summary>
    public virtual string Language => LanguageOf(CultureInfo.CurrentUICulture.Name.Length > 0
        ? CultureInfo.CurrentUICulture
        : CultureFromEnvironment());

    public static string LanguageOf(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        return string.IsNullOrEmpty(neutral.EnglishName) || neutral.Equals(CultureInfo.InvariantCulture) ? "English" : neutral.EnglishName;
    }

    /// <summary>Opens a web or mail link with the desktop's handler; the link is one argument, never a shell line.</summary>
    public virtual bool OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            GameLog.Write("Refused to open a link that is not web or mail: " + url);
            return false;
        }

        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            GameLog.Error("Could not open " + uri.AbsoluteUri, e);
            return false;
        }
    }

    private static CultureInfo CultureFromEnvironment()
    {
        var lang = Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LC_MESSAGES") ?? Environment.GetEnvironmentVariable("LANG") ?? "en";
        var code = lang.Split('.', '@')[0].Replace('_', '-');
        try
        {
            return CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
