using Ballhockey.DesktopProbe;

// Measures the desktop host under a real (virtual) display:
//   compare        (default) the frame cost of a busy list and of the game's busiest screens against an
//                  empty screen, and start-up time and peak memory of the game against a bare raylib
//                  window, each in fresh processes
//   frames         the two frame costs in this process
//   game-frames    the game's busiest screens over a long career against an empty screen, in this process
//   wide-match     the live match in a 1920 x 1080 window, box score and lines beside the feed, against an
//                  empty screen, in a fresh process (wide-match-frames: in this process)
//   startup-empty  a bare raylib window: time to its first frame and peak memory
//   startup-game   the game: time to the main menu's first frame and peak memory
//   still-game     the game left alone on its main menu (the comparison samples its CPU)
//   bare-waiting   a bare raylib window that waits for events
//   show           the busy list in a normal window, to look at or type into
//   release-startup <published Ballhockey.Desktop> ...
//                  published games from their start to the first frame, each against the others, and their size
//   latency-game   faked clicks, keys and pointer moves on the game over a long career: the time to the
//                  first changed pixel of the window, medians of five
//   latency-bare   the same events on a bare raylib window that answers them on its next frame
//   animations-game  the mini-games played by faked mouse input, the end panel's fade, a goal's celebration,
//                  the live match and its feed at the fastest speed, the tutorial film's first seconds:
//                  intervals of the frames that reached the window, late frames and CPU
//   animations-bare  a bare window drawing a moving ball at 60 frames a second, the same figures
//   resizes-game   the main menu's resident memory, and again after 200 resizes
//   resizes-bare   a bare window with the same multisampling through the same resizes
return args.FirstOrDefault() switch
{
    "frames" => Probes.Frames(),
    "game-frames" => GameScreenProbe.Run(),
    "wide-match" => WideMatchProbe.Compare(),
    "wide-match-frames" => WideMatchProbe.Run(),
    "startup-empty" => Probes.StartupEmpty(),
    "startup-game" => Probes.StartupGame(),
    "still-game" => Probes.StillGame(),
    "bare-waiting" => Probes.BareWaiting(),
    "show" => Probes.Show(),
    "release-startup" => ReleaseStartup.Run(args[1..]),
    "latency-game" => LatencyProbe.Game(),
    "latency-bare" => LatencyProbe.Bare(),
    "animations-game" => AnimationProbe.Game(),
    "animations-bare" => AnimationProbe.Bare(),
    "resizes-game" => Probes.ResizesGame(),
    "resizes-bare" => Probes.ResizesBare(),
    _ => Comparison.Run(),
};
