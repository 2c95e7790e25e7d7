using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Season.Screen;

/// <summary>What the screens of an open league share when its file cannot be read or holds a damaged league.</summary>
internal static class SeasonScreenKit
{
    /// <summary>Says so, keeps the file, and goes back when the player has read it.</summary>
    public static void ReportDamaged(Platform.Screens.Screen on, LeagueFileException error, Action back)
    {
        GameLog.Error("The league cannot be read on " + on.Name, error);
        var root = on.Root;
        root.Add(new MessageDialog(
            root.Size,
            GameMultiLang.GetTraduction("ERROR_TITLE"),
            GameMultiLang.GetTraduction("DAMAGED_LEAGUE"),
            GameMultiLang.GetTraduction("OK"),
            back));
    }
}
