using Ballhockey.I18n;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Screens;
using Ballhockey.Session;

namespace Ballhockey.Shell;

/// <summary>First-run logic of the first screen: the language from the desktop's locale, and the tutorial, once each.</summary>
public sealed class StartScript(PreferenceStore prefs, SystemServices system) : ScreenObject
{
    public const string LaunchKey = "launch";
    public const string TutorialKey = "tutorial";

    protected override void Awake()
    {
        if (prefs.GetInt(LaunchKey, 0) == 0)
        {
            var (code, index) = Languages.FromSystemLanguage(system.Language);
            prefs.SetInt(GameMultiLang.LanguageIndexKey, index);
            prefs.SetString(GameMultiLang.LanguageKey, code);
            prefs.SetInt(LaunchKey, 1);
        }

        // Stored before the film plays, so a tutorial left half-way is not shown again.
        if (prefs.GetInt(TutorialKey, 0) == 0)
        {
            prefs.SetInt(TutorialKey, 1);
            SessionHost.Navigator.Open(ScreenNames.Tutorial);
        }
    }
}
