using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Ui;

namespace Ballhockey.Editor;

/// <summary>A league's file deleted from the lists: a folder that refuses it keeps the league, and the player is told why.</summary>
internal static class LeagueDeletion
{
    public static bool TryDelete(string leagueName, Action<string> tell)
    {
        try
        {
            SaveSystem.Delete(SaveSystem.PathOf(leagueName));
            return true;
        }
        catch (LeagueSaveException e)
        {
            GameLog.Write(e.Message);
            tell(SaveFailedDialog.DeleteBody(e));
            return false;
        }
    }
}
