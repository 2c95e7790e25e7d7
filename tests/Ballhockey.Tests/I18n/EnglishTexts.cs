using Ballhockey.I18n;
using Ballhockey.Platform.Resources;

namespace Ballhockey.Tests.I18n;

/// <summary>The game's English table loaded as the first screen loads it, for rules that look up a text without a screen.</summary>
internal static class EnglishTexts
{
    public static void Load()
    {
        GameMultiLang.Fields.Clear();
        foreach (var (key, text) in LanguageTable.Parse(ResourceStore.BesideExecutable().ReadText("Languages/en")!))
        {
            GameMultiLang.Fields[key] = text;
        }
    }
}
