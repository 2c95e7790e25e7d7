using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;

namespace Ballhockey.Shell;

/// <summary>
/// The rows of the main menu's options below the language: the two volume sliders with their percentage,
/// the tutorial to watch again, the feedback mail (with the address to copy when no mail program opens) and the game's version.
/// The two sliders' captions share one width and one size on one line, whatever the language.
/// </summary>
public static class OptionsPanel
{
    private const float PercentWidth = 130f;
    private const float CaptionNarrowest = 260f;

    // Past this the sliders would get too short to drag along: the captions get smaller instead.
    private const float CaptionWidest = 360f;
    private const float SliderRowHeight = Sizes.MinimumTarget;

    public static void AddRows(Card panel, Screen screen)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(screen);
        var music = VolumeRow(panel, "Music", GameMultiLang.GetTraduction("MUSIC"));
        var sfx = VolumeRow(panel, "Sfx", GameMultiLang.GetTraduction("SOUND_EFFECTS"));
        screen.AddObject(new MusicSwitch(music.Slider, sfx.Slider, screen.Engine.Prefs));
        Follow(music);
        Follow(sfx);
        FitCaptions([music.Caption, sfx.Caption]);

        var buttons = panel.Add(new Row("OptionsButtons") { Height = Sizes.DenseButtonHeight });
        var tutorial = buttons.Add(new Button("TutorialButton", GameMultiLang.GetTraduction("TUTORIAL")) { Grow = 1, Style = ButtonStyle.Secondary });
        tutorial.Clicked += () => OnClick.LoadScene(ScreenNames.Tutorial);
        var feedback = buttons.Add(new Button("FeedbackButton", GameMultiLang.GetTraduction("FEEDBACK")) { Grow = 1, Style = ButtonStyle.Secondary });
        var note = panel.Add(new Label("FeedbackNote") { Visible = false, FontSize = Sizes.TextSmall, MinFontSize = Sizes.TextMinimum, Wrap = true, AutoHeight = true, TextColor = Palette.Text });
        var sender = screen.AddObject(new FeedbackSender(new MailSender(screen.Engine.System), note));
        feedback.Clicked += sender.Send;
        panel.Add(new Label("VersionLabel", GameInfo.TitleWithVersion) { FontSize = Sizes.TextSmall, MinFontSize = Sizes.TextMinimum, Align = TextAlign.Center, AutoHeight = true, TextColor = Palette.TextMuted });
    }

    private static (Slider Slider, Label Percent, Label Caption) VolumeRow(Card panel, string name, string caption)
    {
        var control = new Row(name + "Control") { Height = SliderRowHeight };
        var slider = control.Add(new Slider(name + "Slider") { Grow = 1 });
        var percent = control.Add(new Label(name + "Percent") { Size = new(PercentWidth, SliderRowHeight), FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Bold = true, Align = TextAlign.Right });
        var row = panel.Add(new FormRow(name + "Row", caption, control, CaptionNarrowest) { Height = SliderRowHeight });
        return (slider, percent, row.Caption);
    }

    private static void FitCaptions(Label[] captions)
    {
        var widest = captions.Max(c => TextMetrics.Measure(c.Text, Sizes.TextBody, c.Bold).X) + 2f;
        var width = Math.Clamp(widest, CaptionNarrowest, CaptionWidest);
        var size = MathF.Max(Sizes.TextMinimum, Sizes.TextBody * MathF.Min(1f, CaptionWidest / widest));
        foreach (var caption in captions)
        {
            caption.Size = caption.Size with { X = width };
            caption.Wrap = false;
            caption.FontSize = size;
            caption.MinFontSize = size;
        }
    }

    private static void Follow((Slider Slider, Label Percent, Label Caption) row)
    {
        row.Percent.Text = MusicSwitch.Percent(row.Slider.Value);
        row.Slider.Changed += value => row.Percent.Text = MusicSwitch.Percent(value);
    }
}
