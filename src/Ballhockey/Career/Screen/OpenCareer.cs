using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Session;

namespace Ballhockey.Career.Screen;

/// <summary>The open league with its statistics, for a section on a screen that did not read them itself.</summary>
internal static class OpenCareer
{
    /// <summary>The open league and its statistics (null when it has none); null when the league cannot be read, which its screen says itself.</summary>
    public static (League League, CareerBook? Book)? Read()
    {
        try
        {
            var league = OpenLeague.Load();
            return (league, CareerStore.Read(OpenLeague.Name, league));
        }
        catch (LeagueFileException)
        {
            return null;
        }
    }
}
