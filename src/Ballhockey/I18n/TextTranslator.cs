using Ballhockey.Platform.Widgets;

namespace Ballhockey.I18n;

/// <summary>Fills a label with the text of its key when the label's screen opens.</summary>
public static class TextTranslator
{
    /// <summary>Makes a label that carries a translation key (plain or styled alike).</summary>
    public static T Translated<T>(this T label, string key)
        where T : Label
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Text = GameMultiLang.GetTraduction(key);
        return label;
    }

    /// <summary>Gives a button the text of its key.</summary>
    public static Button Translated(this Button button, string key)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.Text = GameMultiLang.GetTraduction(key);
        return button;
    }
}
