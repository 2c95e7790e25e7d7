using System.Diagnostics;

namespace Ballhockey.Tests.Persistence;

/// <summary>The save loop as a child process: started on a data folder, killed when the test says so.</summary>
internal sealed class SaveLoopProcess : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    private readonly Process process;
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int? lastSaved;

    private SaveLoopProcess(string folder, string league, int firstCash, bool statistics)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] args = [Path.Combine(AppContext.BaseDirectory, "Ballhockey.SaveLoop.dll"), folder, league, firstCash.ToString(System.Globalization.CultureInfo.InvariantCulture), .. statistics ? ["statistics"] : Array.Empty<string>()];
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Read(e.Data);
        process.ErrorDataReceived += (_, e) => Errors += e.Data;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Errors { get; private set; } = string.Empty;

    /// <summary>Starts the loop and returns once its start-up is over and saving begins.</summary>
    public static SaveLoopProcess StartSaving(string folder, string league, int firstCash, bool statistics = false)
    {
        var child = new SaveLoopProcess(folder, league, firstCash, statistics);
        if (!child.ready.Task.Wait(StartLimit))
        {
            child.Dispose();
            throw new TimeoutException("The save loop did not start: " + child.Errors);
        }

        return child;
    }

    /// <summary>Kills the loop at once and returns the cash of the last save it finished, null when none.</summary>
    public int? Kill()
    {
        process.Kill();
        process.WaitForExit();
        ended.Task.Wait(StartLimit);
        return lastSaved;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    // The dotnet that runs the tests runs the loop too.
    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private void Read(string? line)
    {
        if (line is null)
        {
            ended.TrySetResult();
        }
        else if (line == "ready")
        {
            ready.TrySetResult();
        }
        else if (line.StartsWith("saved ", StringComparison.Ordinal))
        {
            lastSaved = int.Parse(line.AsSpan(6), System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
