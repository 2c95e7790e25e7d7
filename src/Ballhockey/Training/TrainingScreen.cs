using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Training.Dribble;
using Ballhockey.Training.Faceoff;
using Ballhockey.Training.Passes;
using Ballhockey.Training.Shots;
using Ballhockey.Ui;

namespace Ballhockey.Training;

/// <summary>The practice screen: each mini-game on its own, for fun, with nothing at stake.</summary>
public sealed class TrainingScreen : Screen
{
    private static readonly (string Button, string Key, string Scene)[] Games =
    [
        ("FaceoffButton", "FACEOFF", BulyHandler.BaseName),
        ("ShootingButton", "SHOOTING", Shooting.BaseName),
        ("PassingButton", "PASSING", PassingScreen.BaseName),
        ("DribblingButton", "DRIBBLING", DribblingScreen.BaseName),
    ];

    protected override void Build()
    {
        var click = AddObject(new OnClick { Name = nameof(OnClick) });
        ScreenKit.Backdrop(Root);
        ScreenKit.Emblem(Root, 110, 300);
        ScreenKit.Title(Root, "TitleLabel", GameMultiLang.GetTraduction("TRAINING_TITLE"), 440);
        var y = 700f;
        foreach (var (button, key, scene) in Games)
        {
            ScreenKit.WideButton(Root, button, GameMultiLang.GetTraduction(key), y, () => click.LoadSceneInTrainingMode(scene));
            y += 200f;
        }

        ScreenKit.QuietButton(Root, "BackButton", GameMultiLang.GetTraduction("BACK"), new Rect(160, y + 60, Root.Size.X - 320, ScreenKit.ButtonHeight), Back);
    }

    public override string? BackTo => ScreenNames.MainMenu;

    private static void Back() => OnClick.LoadScene(ScreenNames.MainMenu);
}
