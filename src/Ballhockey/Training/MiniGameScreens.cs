using System.Globalization;
using Ballhockey.Platform.Screens;
using Ballhockey.Training.Dribble;
using Ballhockey.Training.Faceoff;
using Ballhockey.Training.Passes;
using Ballhockey.Training.Shots;

namespace Ballhockey.Training;

/// <summary>Every mini-game screen in its three aspect variants, and the practice screen.</summary>
public static class MiniGameScreens
{
    public static readonly int[] Aspects = [16, 18, 19];

    public static void Register(ScreenRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var aspect in Aspects)
        {
            var suffix = aspect.ToString(CultureInfo.InvariantCulture);
            registry.Register(BulyHandler.BaseName + suffix, () => new BulyHandler(aspect));
            registry.Register(BulyResultHandler.BaseName + suffix, () => new BulyResultHandler(aspect));
            registry.Register(Shooting.BaseName + suffix, () => new Shooting(aspect));
            registry.Register(PassingScreen.BaseName + suffix, () => new PassingScreen(aspect));
            registry.Register(DribblingScreen.BaseName + suffix, () => new DribblingScreen(aspect));
        }

        registry.Register(TrainingScreen.ScreenName, () => new TrainingScreen());
    }
}
