using Ballhockey.I18n;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Session;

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
    private MatchScreenLayout layout = null!;
    private MatchLoop loop = null!;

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

    protected override void Build()
    {
        layout = new MatchScreenLayout(Root, Resume, Leave);
        layout.HomeKit.Kit = PlayMatch.homeColor;
        layout.AwayKit.Kit = PlayMatch.awayColor;
        layout.StrengthHomeKit.Kit = PlayMatch.homeColor;
        layout.StrengthAwayKit.Kit = PlayMatch.awayColor;
        Controls = new MatchUI(this);
        layout.SpeedButton.Clicked += ChangeSpeed;
        layout.PauseButton.Clicked += Pause;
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
        layout.Feed.Position = layout.Feed.Position with { Y = layout.FeedOffset(-Match.ContainerPosition.Y * layout.FeedScale) };
        layout.Celebration.Update(dt);
    }

    private void LogPause() => GameLog.Write(Controls.Paused ? "match paused" : "match resumed");

    protected override void Closing()
    {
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
        layout.HomeTeam.Text = home;
        layout.AwayTeam.Text = away;
    }

    public void ShowPeriod(string period) => layout.Period.Text = ScreenText.Period(PlayMatch.period);

    public void ShowTime(string minute) => layout.Clock.Text = minute;

    public void ShowScore(int home, int away)
    {
        layout.HomeScore.Text = home.ToString(System.Globalization.CultureInfo.InvariantCulture);
        layout.AwayScore.Text = away.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void AddFeedItem(FeedItem item) => layout.AddItem(item);

    public void ShowStrengthPanel(bool visible, string text, string? powerPlaySide)
    {
        layout.Strength.Visible = visible;
        layout.StrengthText.Text = text;
        var name = powerPlaySide == "Home" ? PlayMatch.homeTeamName : PlayMatch.awayTeamName;
        layout.StrengthSide.Text = powerPlaySide is null ? string.Empty : GameMultiLang.GetTraduction("POWER_PLAY") + ": " + name;

        // Without a side in power play the count takes the whole panel.
        layout.StrengthSide.Visible = powerPlaySide is not null;
        layout.StrengthHomeKit.Opacity = powerPlaySide == "Away" ? 0.45f : 1f;
        layout.StrengthAwayKit.Opacity = powerPlaySide == "Home" ? 0.45f : 1f;
    }

    public void LoadScene(string baseName) => Utils.LoadScene(baseName);

    public void SetCelebrationVisible(bool visible) => layout.Celebration.SetVisible(visible);

    public void SetGoalVisible(bool visible) => layout.Celebration.SetGoalVisible(visible);

    public void SetGoalTeam(string team) => layout.Celebration.SetGoalTeam(team);

    public void SetTrigger(CelebrationAnimator animator, string trigger) => layout.Celebration.SetTrigger(animator, trigger);

    public void PlaySound(string cue) => playCue(cue);

    public void OpenScreen(string name) => SessionHost.Navigator.Open(name);

    public void ShowSpeedIndicator(int speed)
    {
        for (var i = 0; i < layout.Indicators.Count; i++)
        {
            layout.Indicators[i].Visible = i == speed;
        }
    }

    public void ShowPauseOverlay(bool visible)
    {
        if (visible)
        {
            layout.PauseMenu.Show();
        }
        else
        {
            layout.PauseMenu.Hide();
        }
    }

    public void SetTimeScale(float scale) => Engine.Time.TimeScale = scale;
}
