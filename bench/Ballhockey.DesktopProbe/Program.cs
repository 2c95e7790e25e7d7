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
    _ => Comparison.Run(),
};
