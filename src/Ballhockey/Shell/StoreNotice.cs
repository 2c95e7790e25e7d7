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
    private const float Height = 200f;

    /// <summary>Adds the notice along the bottom of <paramref name="root"/> when the store has a folder problem; null otherwise.</summary>
    public static Label? AddTo(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (SaveSystem.FolderProblem is null)
        {
            return null;
        }

        var text = GameMultiLang.Text("STORE_UNAVAILABLE", "Leagues cannot be saved, because their folder cannot be written. Practice works as usual.")
            + "\n" + SaveSystem.LeaguesFolder;
        return root.Add(new Label(NodeName, text)
        {
            Frame = new Rect(ScreenKit.Margin, root.Size.Y - Height - 20f, root.Size.X - (2 * ScreenKit.Margin), Height),
            FontSize = 36,
            MinFontSize = 32,
            Wrap = true,
            TextColor = Palette.Accent,
        });
    }
}
