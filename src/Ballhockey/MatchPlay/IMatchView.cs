namespace Ballhockey.MatchPlay;

/// <summary>
/// The match screen as the rules engine sees it. The engine never touches widgets; a window shows these
/// calls, a test records them.
/// </summary>
public interface IMatchView : ICelebrationStage
{
    void ShowTeams(string home, string away);

    void ShowPeriod(string period);

    void ShowTime(string minute);

    void ShowScore(int home, int away);

    void AddFeedItem(FeedItem item);

    /// <summary>The strength panel: "5 on 4" style text, home first, and the side in power play (null when level).</summary>
    void ShowStrengthPanel(bool visible, string text, string? powerPlaySide);

    /// <summary>Opens the variant of a screen for the device's aspect (mini-games).</summary>
    void LoadScene(string baseName);

    /// <summary>
    /// False when nobody reads the feed and the panels (a match played headless): the engine keeps every draw,
    /// the feed's order and its timing, but leaves the lines unfilled and shows nothing.
    /// </summary>
    bool ShowsTexts => true;
}
