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
    // The strip below the menu's last button.
    private const float Height = 190f;
    private const float FontSize = 32f;

    /// <summary>Adds the notice along the bottom of <paramref name="root"/> when the store has a folder problem; null otherwise.</summary>
    public static Label? AddTo(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (SaveSystem.FolderProblem is null)
        {
            return null;
        }

        var width = root.Size.X - (2 * ScreenKit.Margin);
        var text = GameMultiLang.GetTraduction("STORE_UNAVAILABLE")
            + "\n" + PathText.Wrap(SaveSystem.LeaguesFolder, width, FontSize);
        return root.Add(new Label(NodeName, text)
        {
            Frame = new Rect(ScreenKit.Margin, root.Size.Y - Height - 10f, width, Height),
            FontSize = FontSize,
            MinFontSize = 32,
            Wrap = true,
            TextColor = Palette.Accent,
        });
    }
}
