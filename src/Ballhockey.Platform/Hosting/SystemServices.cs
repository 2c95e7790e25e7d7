using System.Diagnostics;
using System.Globalization;
using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.Platform.Hosting;

/// <summary>What the game asks of the desktop: the user's language, opening a link and showing a folder.</summary>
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

    /// <summary>
    /// Opens a web or mail link with the desktop's handler; the link is one argument, never a shell line.
    /// True unless the desktop has no opener or the opener said within two seconds that nothing handles the link.
    /// </summary>
    public virtual Task<bool> OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            GameLog.Write("Refused to open a link that is not web or mail: " + url);
            return Task.FromResult(false);
        }

        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        Process? process;
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            GameLog.Error("Could not open " + uri.AbsoluteUri, e);
            return Task.FromResult(false);
        }

        if (process is null)
        {
            return Task.FromResult(false);
        }

        // An opener that stays running has handed the link on; one that ends in failure found no program for it.
        return Task.Run(() =>
        {
            using (process)
            {
                if (!process.WaitForExit(2000) || process.ExitCode == 0)
                {
                    return true;
                }

                GameLog.Write(opener + " could not open " + uri.Scheme + " links (exit " + process.ExitCode.ToString(CultureInfo.InvariantCulture) + ")");
                return false;
            }
        });
    }

    /// <summary>Shows a folder in the desktop's file manager; the path is one argument, never a shell line. False when it could not start.</summary>
    public virtual bool OpenFolder(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(Path.GetFullPath(folder));
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            GameLog.Error("Could not show the folder " + folder, e);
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
