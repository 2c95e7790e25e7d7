/*
 * Lays out four picture tiles, and a click on one starts its scene in training mode. Build adds
 * the OnClick object that does the starting, and LayOut builds the page from the Games table, two
 * tiles to a row or all four in one when wide. The click handlers go through the field that Build
 * sets, so Build has to run before a tile is clicked.
 */
using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Training;

/// <summary>The practice screen: each mini-game on its own, for fun, with nothing at stake.</summary>
public sealed class TrainingScreen : Screen
{
    private const float TileHeight = 440f;
    private const float WideTileHeight = 640f;
    private const float WideTileWidth = 720f;

    /// <summary>
    /// The tiles in the order they are laid out. Their count must stay even: with a fifth entry,
    /// the last AsSpan(4, 2) in LayOut would throw.
    /// </summary>
    private static readonly (string Button, string Key, string Scene, Action<IPainter, Rect, float> Picture)[] Games =
    [
        ("FaceoffButton", "FACEOFF", ScreenNames.BulyPlay, PracticeTileArt.Faceoff),
        ("ShootingButton", "SHOOTING", ScreenNames.Shooting, PracticeTileArt.Shooting),
        ("PassingButton", "PASSING", ScreenNames.Passing, PracticeTileArt.Passing),
        ("DribblingButton", "DRIBBLING", ScreenNames.Dribbling, PracticeTileArt.Dribbling),
    ];

    private OnClick click = null!;

    public override string? BackTo => ScreenNames.MainMenu;

    public override bool HasWideLayout => true;

    protected override void Build() => click = AddObject(new OnClick { Name = nameof(OnClick) });

    // A wide window has room for the four games in one row, each tile larger.
    protected override void LayOut()
    {
        var page = ScreenKit.Page(Root, GameMultiLang.GetTraduction("TRAINING_TITLE"), Back);
        page.Add(ScreenKit.Emblem(300));
        page.Add(new Node("Space") { Grow = 1 });
        var perRow = Wide ? Games.Length : 2;
        for (var first = 0; first < Games.Length; first += perRow)
        {
            var row = page.Add(new Row("Games" + first.ToString(CultureInfo.InvariantCulture)) { Height = Wide ? WideTileHeight : TileHeight, Spacing = Sizes.GapItem });
            if (Wide)
            {
                // Caps the row at four widths of 720 plus the three gaps between them; below that,
                // the tiles share whatever width there is.
                row.MaxWidth = (Games.Length * WideTileWidth) + ((Games.Length - 1) * Sizes.GapItem);
            }

            foreach (var (button, key, scene, picture) in Games.AsSpan(first, perRow))
            {
                var tile = row.Add(new Tile(button, GameMultiLang.GetTraduction(key), picture) { Grow = 1 });
                // The loop makes a new scene variable on each pass, so each handler keeps its own
                // tile's scene.
                tile.Clicked += () => click.LoadSceneInTrainingMode(scene);
            }
        }

        page.Add(new Node("Space") { Grow = 2 });
    }

    private static void Back() => SessionHost.Navigator.Back();
}
