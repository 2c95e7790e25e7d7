/*
 * Fills the dropdown in Awake and, on a pick, saves both index and code before running the
 * callback, since GameMultiLang.LoadLanguage reads the code back from the settings.
 */
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.I18n;

/// <summary>
/// The language chooser on a dropdown: shows the stored choice, and a new choice is stored and
/// applied by reopening the first screen, which reloads the table.
/// </summary>
public sealed class LangDropDown : ScreenObject
{
    private readonly PreferenceStore prefs;
    private readonly Action applyLanguageChanges;

    public LangDropDown(Dropdown drp, PreferenceStore prefs, Action applyLanguageChanges)
    {
        this.drp = drp ?? throw new ArgumentNullException(nameof(drp));
        this.prefs = prefs;
        this.applyLanguageChanges = applyLanguageChanges;
        Name = nameof(LangDropDown);
    }

    public IReadOnlyList<string> myLangs { get; } = Languages.Codes;

    public Dropdown drp { get; }

    public int index { get; private set; }

    protected override void Awake()
    {
        drp.Options.Clear();
        drp.Options.AddRange(myLangs.Select(Languages.DisplayName));
        index = prefs.GetInt(GameMultiLang.LanguageIndexKey, 0);
        drp.Value = index;
        // Subscribed after Value is set, so restoring the stored choice can't reach OnChanged and
        // start a reload.
        drp.Changed += OnChanged;
    }

    /// <summary>
    /// The dropdown is handed in from outside; left subscribed, its event would keep this object
    /// referenced and go on calling it.
    /// </summary>
    protected override void Destroyed() => drp.Changed -= OnChanged;

    private void OnChanged(int position)
    {
        index = position;
        // Position 3 gives "ge"; a position outside 0 to 5 takes the code at the nearer end
        // instead of throwing.
        var code = myLangs[Math.Clamp(index, 0, myLangs.Count - 1)];
        prefs.SetInt(GameMultiLang.LanguageIndexKey, index);
        prefs.SetString(GameMultiLang.LanguageKey, code);
        GameLog.Write("language changed to " + code);
        applyLanguageChanges();
    }
}
