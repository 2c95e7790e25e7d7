/*
 * Plays a one-second clip for 100 steps of a sixtieth, about 1.67 s, so the steps after the end
 * would expose a repeated report or a time beyond 1.
 */
using Ballhockey.Platform.Media;

namespace Ballhockey.Tests.Platform;

public class VideoPlayerTests
{
    [Fact]
    public void TheEndOfPlaybackIsReportedOnce()
    {
        var ends = 0;
        var player = new VideoPlayer("Video") { Clip = new VideoClip(1f, (_, _, _, _) => { }) };
        player.loopPointReached += _ => ends++;

        player.Play();
        for (var i = 0; i < 100; i++)
        {
            player.Advance(1f / 60f);
        }

        Assert.Equal(1, ends);
        Assert.False(player.IsPlaying);
        Assert.Equal(1f, player.PlaybackTime);
    }
}
