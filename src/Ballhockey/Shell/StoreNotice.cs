using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Ui;

namespace Ballhockey.Shell;

/// <summary>The main menu's line that says leagues cannot be saved this run, and where, when the league folder refused.</summary>
public static class StoreNotice
{
    public const string NodeName = "StoreNotice";
    private const float FontSize = 32f;

    /// <summary>Adds the notice under the menu's buttons when the store has a folder problem; null otherwise.</summary>
    public static Label? AddTo(Node column, float width)
    {
        ArgumentNullException.ThrowIfNull(column);
        if (SaveSystem.FolderProblem is null)
        {
            return null;
        }

        var text = GameMultiLang.GetTraduction("STORE_UNAVAILABLE")
            + "\n" + PathText.Wrap(SaveSystem.LeaguesFolder, width, FontSize);
        return column.Add(new Label(NodeName, text)
        {
            FontSize = FontSize,
            AutoHeight = true,
            MinFontSize = 32,
            Wrap = true,
            TextColor = Palette.Accent,
        });
    }
}
