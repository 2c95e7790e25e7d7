using Ballhockey.Platform.Screens;

namespace Ballhockey.Session;

/// <summary>A button action that opens a screen by its exact name.</summary>
public sealed class SceneButton : ScreenObject
{
    public static void LoadScene(string sceneName) => SessionHost.Navigator.Open(sceneName);
}
