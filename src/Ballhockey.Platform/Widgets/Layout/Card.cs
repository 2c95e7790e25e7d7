using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>
/// A section of a screen: a rounded panel with a soft shadow whose content is a vertical flow, padded by 40
/// with 20 between items; with a heading, the heading comes first. Add its content with
/// <see cref="Node.Add{T}"/> like any stack; its height follows the content.
/// <code>
/// var money = page.Add(new Card("Money", GameMultiLang.GetTraduction("FINANCE")));
/// money.Add(new FormRow("Salary", salaryLabel, salarySlider));
/// </code>
/// </summary>
public class Card : Column
{
    public Card(string name = "", string? heading = null)
        : base(name)
    {
        Color = Palette.Panel;
        Shadow = true;
        Outline = Palette.PanelLight.WithAlpha(0.6f);
        Padding = Insets.All(Sizes.GapItem);
        Spacing = Sizes.GapInside;
        if (heading is not null)
        {
            Heading = Add(new Label(name + "Heading", heading)
            {
                FontSize = Sizes.TextHeading,
                MinFontSize = Sizes.TextBody,
                Bold = true,
                Wrap = true,
                AutoHeight = true,
                Align = TextAlign.Left,
                TextColor = Palette.Accent,
            });
        }
    }

    public Label? Heading { get; }
}
