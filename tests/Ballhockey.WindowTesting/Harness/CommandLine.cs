/*
 * Runs external programs synchronously and looks them up on PATH; a run that overstays its time
 * ends in TimeoutException, a non-zero exit in InvalidOperationException.
 */
using System.Diagnostics;

namespace Ballhockey.WindowTesting;

/// <summary>Runs a command of the X tools to its end and gives back what it printed.</summary>
internal static class CommandLine
{
    public static string Run(string program, IReadOnlyDictionary<string, string> environment, TimeSpan timeout, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // Laid over the inherited environment, so an empty dictionary changes nothing.
        foreach (var (key, value) in environment)
        {
            start.Environment[key] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start " + program);
        // Both pipes are drained while the program runs; one left unread could fill and block it
        // until the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', arguments)} did not finish within {timeout.TotalSeconds} s");
        }

        process.WaitForExit();
        // The search for the game's window catches this exception and tries again.
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed ({process.ExitCode}): {errors.Result}");
        }

        // Result waits for the pipe's end, so a child left running must not hold standard output
        // open.
        return output.Result;
    }

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? Find(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, program);
            // An unset PATH splits into one empty entry, skipped here so the current folder is not
            // searched.
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
