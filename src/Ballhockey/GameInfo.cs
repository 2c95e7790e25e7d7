using System.Reflection;

namespace Ballhockey;

/// <summary>The game's name and the version of this build (a league keeps its own version text, <see cref="Model.League.GameVersion"/>).</summary>
public static class GameInfo
{
    public const string Title = "Ballhockey";

    /// <summary>The build's version, set once for every project of the game.</summary>
    public static string Version { get; } =
        typeof(GameInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The name with the version, as the options panel shows it.</summary>
    public static string TitleWithVersion => Title + " " + Version;
}
