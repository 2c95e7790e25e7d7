using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Ui;

namespace Ballhockey.Editor;

/// <summary>
/// A league deleted from the lists goes into the bin with its backups: a folder that refuses it keeps the
/// league, and the player is told why. The league list offers to undo the last one deleted. A new league
/// left before its team was chosen holds no career and is discarded for good.
/// </summary>
internal static class LeagueDeletion
{
    // The league deleted last, until the league list has offered its undo.
    private static DeletedLeague? toOffer;

    public static bool TryDelete(string leagueName, Action<string> tell, bool forGood = false)
    {
        try
        {
            if (forGood)
            {
                SaveSystem.Delete(SaveSystem.PathOf(leagueName));
            }
            else
            {
                toOffer = LeagueBin.Delete(leagueName);
            }

            return true;
        }
        catch (LeagueSaveException e)
        {
            GameLog.Write(e.Message);
            tell(SaveFailedDialog.DeleteBody(e));
            return false;
        }
    }

    /// <summary>The league deleted since the list last asked, once; null when none was.</summary>
    public static DeletedLeague? TakeUndoable()
    {
        var deleted = toOffer;
        toOffer = null;
        return deleted;
    }

    public static void Reset() => toOffer = null;
}
