using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>The live box score over a tall window's match, shown and hidden by Tab; the match plays on under it.</summary>
internal sealed class BoxScoreSheet : Dialog
{
    public BoxScoreSheet(Vector2 canvas)
        : base(canvas, string.Empty, string.Empty)
    {
        Name = "BoxScoreSheet";

        // The card says its own title.
        Box.Children[0].Visible = false;
        Card = Box.Add(new BoxScoreCard(live: true));
        Buttons.BringToFront();
        Buttons.Add(new Button("BoxScoreClose", GameMultiLang.GetTraduction("OK")) { Grow = 1, MaxWidth = 520 }).Clicked += Cancel;
    }

    public BoxScoreCard Card { get; }

    public override void Cancel() => Dismiss();

    public override void Accept() => Dismiss();
}
