using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Resources;
using Ballhockey.Platform.Screens;

namespace Ballhockey.I18n;

/// <summary>
/// The table of interface texts in the chosen language, loaded whenever a screen that carries the
/// loader opens. Only the six known codes can name a table, whatever the settings file says.
/// </summary>
public sealed class GameMultiLang : ScreenObject
{
    public const string defaultLang = "en";
    public const string LanguageKey = "_language";
    public const string LanguageIndexKey = "_language_index";

    // The English table behind every other language; read from the game's assets when first needed.
    private static Dictionary<string, string>? english;

    private readonly PreferenceStore prefs;
    private readonly ResourceStore resources;

    public GameMultiLang(PreferenceStore prefs, ResourceStore resources)
    {
        this.prefs = prefs;
        this.resources = resources;
        Name = nameof(GameMultiLang);
    }

    public static GameMultiLang? Instance { get; private set; }

    public static Dictionary<string, string> Fields { get; } = new(StringComparer.Ordinal);

    /// <summary>The code of the table in use.</summary>
    public static string CurrentCode { get; private set; } = defaultLang;

    /// <summary>
    /// The one lookup of interface text. A key the chosen language lacks is logged and shown in English;
    /// a key English lacks too is shown as it is, so the gap is seen instead of a blank button.
    /// </summary>
    public static string GetTraduction(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Fields.TryGetValue(key, out var text))
        {
            return text;
        }

        GameLog.Write("There is no key with name: [" + key + "] in your text files");
        return English().TryGetValue(key, out var english) ? english : key;
    }

    /// <summary>
    /// The colon between a caption and what it names, as the language sets it: French puts a space before it,
    /// a non-breaking one so a wrap never leaves the colon at the start of a line.
    /// </summary>
    public static string Colon => CurrentCode == "fr" ? "\u00A0: " : ": ";

    /// <summary>A text in the given language (English where it lacks one), read from the tables alone, for a start that opens no settings.</summary>
    public static string TextIn(string code, ResourceStore resources, string key)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var table = Languages.IsKnown(code) && resources.ReadText("Languages/" + code) is { } content ? LanguageTable.Parse(content) : null;
        return table?.GetValueOrDefault(key) ?? Read(resources).GetValueOrDefault(key) ?? key;
    }

    public static void Reset()
    {
        Instance = null;
        Fields.Clear();
        english = null;
        CurrentCode = defaultLang;
    }

    public void LoadLanguage()
    {
        Fields.Clear();
        var stored = prefs.GetString(LanguageKey, defaultLang);
        var code = Languages.IsKnown(stored) ? stored : defaultLang;
        if (code != stored)
        {
            GameLog.Write("Unknown language code in the settings: [" + stored + "]; using " + defaultLang);
        }

        if (!prefs.HasKey(LanguageIndexKey))
        {
            prefs.SetInt(LanguageIndexKey, 0);
        }

        CurrentCode = code;
        var content = resources.ReadText("Languages/" + code);
        if (content is null)
        {
            GameLog.Write("The language table Languages/" + code + " is missing");
            return;
        }

        foreach (var (key, text) in LanguageTable.Parse(content))
        {
            Fields[key] = text;
        }

        english = code == defaultLang ? new Dictionary<string, string>(Fields, StringComparer.Ordinal) : Read(resources);
    }

    private static Dictionary<string, string> English() => english ??= Read(ResourceStore.BesideExecutable());

    private static Dictionary<string, string> Read(ResourceStore store) =>
        store.ReadText("Languages/" + defaultLang) is { } content ? LanguageTable.Parse(content) : new(StringComparer.Ordinal);

    protected override void Awake()
    {
        // The first loader stays for the whole run; a later one hands over to it, but the table reloads either way.
        var loader = Instance is { Alive: true } ? Instance : this;
        if (loader == this)
        {
            Instance = this;
            Owner?.Engine.Screens.KeepAlive(this);
        }
        else
        {
            Destroy();
        }

        loader.LoadLanguage();
    }
}
