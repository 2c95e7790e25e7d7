/*
 * Builds a page with a two-by-two grid of tiles, one per practice game. A single table supplies
 * each tile's name, text key, target scene and picture, and Build walks it two entries at a time
 * to fill the rows. A click on a tile loads its scene in training mode through one shared click
 * object.
 */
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

    private static readonly (string Button, string Key, string Scene, Action<IPainter, Rect, float> Picture)[] Games =
    [
        ("FaceoffButton", "FACEOFF", ScreenNames.BulyPlay, PracticeTileArt.Faceoff),
        ("ShootingButton", "SHOOTING", ScreenNames.Shooting, PracticeTileArt.Shooting),
        ("PassingButton", "PASSING", ScreenNames.Passing, PracticeTileArt.Passing),
        ("DribblingButton", "DRIBBLING", ScreenNames.Dribbling, PracticeTileArt.Dribbling),
    ];

    public override string? BackTo => ScreenNames.MainMenu;

    protected override void Build()
    {
        var click = AddObject(new OnClick { Name = nameof(OnClick) });
        var page = ScreenKit.Page(Root, GameMultiLang.GetTraduction("TRAINING_TITLE"), Back);
        page.Add(ScreenKit.Emblem(300));
        page.Add(new Node("Space") { Grow = 1 });
        for (var pair = 0; pair < Games.Length; pair += 2)
        {
            var row = page.Add(new Row("Games" + pair) { Height = TileHeight, Spacing = Sizes.GapItem });
            // Takes exactly two entries, so the table needs an even count: pair is 0, then 2, and
            // a fifth entry would make AsSpan throw.
            foreach (var (button, key, scene, picture) in Games.AsSpan(pair, 2))
            {
                var tile = row.Add(new Tile(button, GameMultiLang.GetTraduction(key), picture) { Grow = 1 });
                tile.Clicked += () => click.LoadSceneInTrainingMode(scene);
            }
        }

        // Twice the weight of the space above the tiles, so more of the spare height falls below
        // them.
        page.Add(new Node("Space") { Grow = 2 });
    }

    private static void Back() => SessionHost.Navigator.Back();
}
