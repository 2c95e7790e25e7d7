using Ballhockey.Platform.Screens;

namespace Ballhockey.Session;

/// <summary>Button actions of the screens; also the receiver of practice games, which asks nothing of the outcome.</summary>
public sealed class OnClick : ScreenObject, ISituationResult
{
    public static void LoadScene(string name) => SessionHost.Navigator.Open(name);

    public static void LoadSceneWithAspect(string name) => Utils.LoadScene(name);

    /// <summary>The practice entry: the mini-game runs in practice mode and reports to this object.</summary>
    public void LoadSceneInTrainingMode(string name)
    {
        Utils.training = true;
        Utils.resultCallback = this;
        Utils.LoadScene(name);
    }

    public static void Exit() => SessionHost.Navigator.Exit();

    public void Result_Success()
    {
    }

    public void Result_Fail()
    {
    }
}
