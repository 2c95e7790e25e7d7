using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Shell;

/// <summary>
/// The main menu's options as a dialog over the menu: the language, the volumes, the tutorial and feedback.
/// It stays built while hidden, so the sliders keep their place between openings; OK, Esc and Enter close it.
/// In a wide window it stands as a sheet at the right side, leaving the menu in view beside it.
/// </summary>
public sealed class OptionsSheet : Dialog
{
    /// <param name="addRows">Adds the option rows below the language.</param>
    public OptionsSheet(Vector2 canvas, Action<Card> addRows)
        : base(canvas, GameMultiLang.GetTraduction("OPTIONS"), string.Empty)
    {
        ArgumentNullException.ThrowIfNull(addRows);
        Name = "OptionsPanel";
        Visible = false;
        AtTheSide = true;
        Box.Outline = Palette.Accent;
        Language = Box.Add(new Dropdown("LanguageDropdown") { Size = new(0, Sizes.DenseButtonHeight), FontSize = Sizes.TextBody });
        addRows(Box);

        // The button that closes the sheet goes last, under the rows.
        Box.Add(Buttons);
        var ok = Buttons.Add(new Button("OptionsCloseButton", GameMultiLang.GetTraduction("OK")) { Grow = 1, MaxWidth = 520 });
        ok.Clicked += Cancel;
    }

    public Dropdown Language { get; }

    public override void Cancel() => Visible = false;

    public override void Accept() => Cancel();
}
