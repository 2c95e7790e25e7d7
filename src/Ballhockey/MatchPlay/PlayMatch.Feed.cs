using System.Runtime.InteropServices;
using Ballhockey.Platform.Drawing;
using Ballhockey.Ui;

namespace Ballhockey.MatchPlay;

public sealed partial class PlayMatch
{
    /// <summary>Seven items fit the feed; from the eighth on every new item scrolls it up by one.</summary>
    public const int VisibleItems = 7;

    /// <summary>Room for the lines of a period: most have 20 to 55.</summary>
    private const int PeriodLines = 64;

    private Color? lastBackground;
    private (Color Text, Color Outline) lastTextColours;

    /// <summary>Adds one line to the feed in the kit colour of the side it is about.</summary>
    public void CreateEvent(int minute, string text, string? homeAway)
    {
        homeAway ??= string.Empty;
        PlaceItem(minute, text, homeAway);
        (events ??= []).Add(new GameEvent(latestPos, minute, text, homeAway));
        if (FollowItem())
        {
            Timers.After(0.35f, runGame);
        }
    }

    /// <summary>The next place down the feed, where the line shows (unless headless).</summary>
    private void PlaceItem(int minute, string text, string homeAway)
    {
        latestPos -= deltaPosition;
        if (showsTexts)
        {
            ShowFeedItem(minute, text, homeAway);
        }

        eventCount += 1;
    }

    /// <summary>Past the seventh item the feed scrolls up by one; until then a short pause follows each: true when one does.</summary>
    private bool FollowItem()
    {
        if (eventCount > VisibleItems)
        {
            scrolling = true;
            targetPos += deltaPosition;
            ScrollVelocity = FeedWidth / scrollSpeed;
            return false;
        }

        return true;
    }

    private void ShowFeedItem(int minute, string text, string homeAway)
    {
        var background = homeAway == "Home" ? homeColor : awayColor;
        if (background != lastBackground)
        {
            // Two kits a match: the colours on the last one are kept, not worked out for every line again.
            lastBackground = background;
            lastTextColours = TextColoursOn(background);
        }

        var (textColor, outline) = lastTextColours;
        view.AddFeedItem(new FeedItem(latestPos, MinuteText(minute), text, background, textColor, outline));
    }

    /// <summary>The sentence's colour and its outline on the kit: black on a bright kit, white on a dark one, never below 4.5:1.</summary>
    public static (Color Text, Color Outline) TextColoursOn(Color background) =>
        (KitContrast.TextOn(background), KitContrast.OutlineOn(background));

    /// <summary>Ends a scroll once the container has reached its target; true when it did.</summary>
    internal bool FinishScroll()
    {
        if (!scrolling || ContainerPosition.Y < targetPos.Y)
        {
            return false;
        }

        ContainerPosition = targetPos;
        scrolling = false;
        gameRunning = true;
        return true;
    }

    /// <summary>Shows the period's lines again after a mini-game, with the newest in view.</summary>
    private void RebuildFeed()
    {
        if (events is null)
        {
            events = new List<GameEvent>(PeriodLines);
            return;
        }

        // Each item is created again over its own entry, which keeps its minute, text and side: a match comes
        // back here after every mini-game, and nothing joins the list while it is shown again.
        var items = CollectionsMarshal.AsSpan(events);
        var pause = false;
        for (var i = 0; i < items.Length; i++)
        {
            var before = ContainerPosition;
            ref var item = ref items[i];
            var homeAway = item.homeAway ?? string.Empty;
            PlaceItem(item.time, item.text, homeAway);
            if (item.anchoredPosition != latestPos || !ReferenceEquals(homeAway, item.homeAway))
            {
                item = new GameEvent(latestPos, item.time, item.text, homeAway);
            }

            pause |= FollowItem();
            if (i >= VisibleItems)
            {
                ContainerPosition = before + deltaPosition;
            }
        }

        // The first seven items' pauses would all end at once: one is enough.
        if (pause)
        {
            Timers.After(0.35f, runGame);
        }
    }
}
