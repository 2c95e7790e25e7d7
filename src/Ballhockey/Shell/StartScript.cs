using Ballhockey.I18n;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Screens;

namespace Ballhockey.Shell;

/// <summary>First-run logic of the first screen: the language from the desktop's locale, once.</summary>
public sealed class StartScript(PreferenceStore prefs, SystemServices system) : ScreenObject
{
    public const string LaunchKey = "launch";
    public const string TutorialKey = "tutorial";

    /// <summary>The tutorial screen to open on the first run, when the game has one.</summary>
    public Action? OpenTutorial { get; init; }

    protected override void Awake()
    {
        if (prefs.GetInt(LaunchKey, 0) == 0)
        {
            var (code, index) = Languages.FromSystemLanguage(system.Language);
            prefs.SetInt(GameMultiLang.LanguageIndexKey, index);
            prefs.SetString(GameMultiLang.LanguageKey, code);
            prefs.SetInt(LaunchKey, 1);
        }

        if (OpenTutorial is not null && prefs.GetInt(TutorialKey, 0) == 0)
        {
            prefs.SetInt(TutorialKey, 1);
            OpenTutorial();
        }
    }
}
