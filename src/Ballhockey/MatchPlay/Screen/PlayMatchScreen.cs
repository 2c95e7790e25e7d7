using Ballhockey.I18n;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>
/// The live match on screen. The rules engine plays the match; this screen shows what it says, passes on
/// the frame time, and offers the speed and pause controls (Space pauses).
/// </summary>
public sealed class PlayMatchScreen : Platform.Screens.Screen, IMatchView, IMatchControlsView
{
    public const string ScreenName = ScreenNames.PlayMatch;

    private readonly Func<StrengthFactors> strength;
    private readonly CommentaryLibrary commentary;
    private readonly Action<string> playCue;
    private readonly List<FeedItem> feed = [];
    private readonly CelebrationOverlay celebration = new();
    private BoxScoreSheet? boxSheet;
    private MatchScreenLayout? layout;
    private MatchLoop loop = null!;
    private PauseMenu pause = null!;

    // What the match has shown, kept so a new layout shows it again.
    private (string Home, string Away) teams = (string.Empty, string.Empty);
    private string clock = string.Empty;
    private (int Home, int Away) score;
    private (bool Visible, string Text, string? Side) strengthPanel = (false, string.Empty, null);
    private int speedShown = -1;

    public PlayMatchScreen(Func<StrengthFactors> strength, CommentaryLibrary commentary, Action<string> playCue)
    {
        this.strength = strength ?? throw new ArgumentNullException(nameof(strength));
        this.commentary = commentary ?? throw new ArgumentNullException(nameof(commentary));
        this.playCue = playCue ?? throw new ArgumentNullException(nameof(playCue));
    }

    public PlayMatch Match => loop.Match;

    public MatchUI Controls { get; private set; } = null!;

    // Space pauses the match; the controls take the focus only when Tab or an arrow asks.
    public override bool FocusesFirstControl => false;

    public override bool HasWideLayout => true;

    /// <summary>The match and its pause; the widgets come in <see cref="LayOut"/>, again whenever the window changes shape.</summary>
    protected override void Build()
    {
        pause = Root.Add(new PauseMenu(Root.Size, Resume, Leave));
        Controls = new MatchUI(this);
        Controls.Opened();

        var prefs = Engine.Prefs;
        var resources = Engine.Resources;
        var services = new MatchServices
        {
            ReadText = resources.ReadText,
            Language = () => prefs.GetString(GameMultiLang.LanguageKey, GameMultiLang.defaultLang),
            Translate = GameMultiLang.GetTraduction,
            StrengthFactors = strength,
            Commentary = commentary,
        };
        var match = new PlayMatch(this, services);
        loop = new MatchLoop(match);
        match.Open();
    }

    /// <summary>The widgets for the canvas, showing what the match has shown so far: its feed lines included.</summary>
    protected override void LayOut()
    {
        var layout = this.layout = new MatchScreenLayout(Root, Wide, celebration);
        layout.HomeKit.Kit = PlayMatch.homeColor;
        layout.AwayKit.Kit = PlayMatch.awayColor;
        layout.StrengthHomeKit.Kit = PlayMatch.homeColor;
        layout.StrengthAwayKit.Kit = PlayMatch.awayColor;
        layout.SpeedButton.Clicked += ChangeSpeed;
        layout.PauseButton.Clicked += Pause;
        layout.ShowTeams(teams.Home, teams.Away);
        layout.Period.Text = ScreenText.Period(PlayMatch.period);
        layout.Clock.Text = clock;
        ShowScore(score.Home, score.Away);
        ShowStrengthPanel(strengthPanel.Visible, strengthPanel.Text, strengthPanel.Side);
        ShowSpeedIndicator(speedShown);
        foreach (var item in feed)
        {
            layout.AddItem(item);
        }

        FollowFeed(layout);
        ShowSides();
    }

    /// <summary>Stands the feed where the rules have scrolled it.</summary>
    private void FollowFeed(MatchScreenLayout shown) =>
        shown.Feed.Position = shown.Feed.Position with { Y = shown.FeedOffset(-Match.ContainerPosition.Y * shown.FeedScale) };

    // In a tall window the box score has no pane of its own: Tab shows it over the match and hides it again.
    protected override void TakeKeys()
    {
        // A wide window has the box score beside the feed: the tall window's sheet goes.
        if (Wide && boxSheet is { Parent: not null })
        {
            boxSheet.Cancel();
        }

        if (Wide || !Engine.Input.KeyPressed(Key.Tab))
        {
            return;
        }

        Engine.Input.Consume(Key.Tab);
        if (boxSheet is { Parent: not null })
        {
            boxSheet.Cancel();
            return;
        }

        boxSheet = Root.Add(new BoxScoreSheet(Root.Size));
        boxSheet.Card.Show(MatchBoxScore.Live(), PlayMatch.period);
    }

    protected override void Update(float dt)
    {
        Engine.Time.TargetFrameRate = MatchLoop.FrameRate;
        if (Engine.Input.KeyPressed(Key.Space) || Engine.Input.KeyPressed(Key.Pause))
        {
            Engine.Input.Consume(Key.Space);
            Engine.Input.Consume(Key.Pause);
            Controls.TogglePause();
            LogPause();
        }

        foreach (var (key, speed) in (ReadOnlySpan<(Key, int)>)[(Key.D1, 0), (Key.D2, 1), (Key.D3, 2)])
        {
            if (Engine.Input.KeyPressed(key) && !Controls.Paused)
            {
                Controls.ChooseSpeed(speed);
                LogSpeed();
            }
        }

        // A pause asked for this frame (Space, Esc, the button) holds already: no tick may hand a situation over under it.
        loop.Frame(Controls.Paused ? 0 : dt);
        FollowFeed(layout!);
        celebration.Update(dt);
    }

    private void LogPause() => GameLog.Write(Controls.Paused ? "match paused" : "match resumed");

    protected override void Closing()
    {
        // The time scale belongs to the engine and outlasts this screen, so closing during a pause
        // must put it back to 1.
        if (Controls.Paused)
        {
            Engine.Time.TimeScale = 1f;
        }
    }

    public void ChangeSpeed()
    {
        Controls.ChangeSpeed();
        LogSpeed();
    }

    private static void LogSpeed() => GameLog.Write("match speed " + MatchUI.actualSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Pause()
    {
        Controls.Pause();
        LogPause();
    }

    public void Resume()
    {
        Controls.Resume();
        LogPause();
    }

    /// <summary>"Leave match", confirmed: back to the league home with nothing of the match kept.</summary>
    public void Leave()
    {
        GameLog.Write("match left");
        // Lifts the pause through Controls rather than Resume, so no "match resumed" line is
        // logged, and does so before the match is dropped and the next screen opens.
        Controls.Resume();
        PlayMatch.LeaveMatch();
        SessionHost.Navigator.Open(ScreenNames.LeagueHome);
    }

    /// <summary>Esc pauses the match; on the pause, the pause's dialog takes it and steps back out.</summary>
    public override bool OnBack()
    {
        if (Controls.Paused)
        {
            Resume();
        }
        else
        {
            Pause();
        }

        return true;
    }

    public void ShowTeams(string home, string away)
    {
        teams = (home, away);
        layout?.ShowTeams(home, away);
    }

    public void ShowPeriod(string period) => layout?.Period.Text = ScreenText.Period(PlayMatch.period);

    public void ShowTime(string minute)
    {
        clock = minute;
        if (layout is not null)
        {
            layout.Clock.Text = minute;
            ShowSides();
        }
    }

    public void ShowScore(int home, int away)
    {
        score = (home, away);
        if (layout is not null)
        {
            layout.HomeScore.Text = home.ToString(System.Globalization.CultureInfo.InvariantCulture);
            layout.AwayScore.Text = away.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ShowSides();
        }
    }

    public void AddFeedItem(FeedItem item)
    {
        feed.Add(item);
        if (layout is not null)
        {
            layout.AddItem(item);
            ShowSides();
        }
    }

    /// <summary>The box score and the lines on the floor, where the layout has them; they follow every line, goal and minute.</summary>
    private void ShowSides()
    {
        if (layout is null)
        {
            return;
        }

        layout.BoxScore?.Show(MatchBoxScore.Live(), PlayMatch.period);
        if (boxSheet is { Parent: not null } sheet)
        {
            sheet.Card.Show(MatchBoxScore.Live(), PlayMatch.period);
        }

        layout.Lines?.Show(PlayMatch.actualHomeLine, PlayMatch.actualAwayLine);
    }

    public void ShowStrengthPanel(bool visible, string text, string? powerPlaySide)
    {
        strengthPanel = (visible, text, powerPlaySide);
        if (layout is null)
        {
            return;
        }

        ShowSides();
        layout.Strength.Visible = visible;
        layout.StrengthText.Text = text;
        var name = powerPlaySide == "Home" ? PlayMatch.homeTeamName : PlayMatch.awayTeamName;
        layout.StrengthSide.Text = powerPlaySide is null ? string.Empty : GameMultiLang.GetTraduction("POWER_PLAY") + GameMultiLang.Colon + name;

        // Without a side in power play the count takes the whole panel.
        layout.StrengthSide.Visible = powerPlaySide is not null;
        layout.StrengthHomeKit.Opacity = powerPlaySide == "Away" ? 0.45f : 1f;
        layout.StrengthAwayKit.Opacity = powerPlaySide == "Home" ? 0.45f : 1f;
    }

    public void LoadScene(string baseName) => Utils.LoadScene(baseName);

    public void SetCelebrationVisible(bool visible) => celebration.SetVisible(visible);

    public void SetGoalVisible(bool visible) => celebration.SetGoalVisible(visible);

    public void SetGoalTeam(string team) => celebration.SetGoalTeam(team);

    public void SetTrigger(CelebrationAnimator animator, string trigger) => celebration.SetTrigger(animator, trigger);

    public void PlaySound(string cue) => playCue(cue);

    public void OpenScreen(string name) => SessionHost.Navigator.Open(name);

    public void ShowSpeedIndicator(int speed)
    {
        speedShown = speed;
        if (layout is null)
        {
            return;
        }

        for (var i = 0; i < layout.Indicators.Count; i++)
        {
            layout.Indicators[i].Visible = i == speed;
        }
    }

    public void ShowPauseOverlay(bool visible)
    {
        if (visible)
        {
            pause.Show();
        }
        else
        {
            pause.Hide();
        }
    }

    public void SetTimeScale(float scale) => Engine.Time.TimeScale = scale;
}
