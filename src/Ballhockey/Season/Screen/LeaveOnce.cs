using Ballhockey.Session;

namespace Ballhockey.Season.Screen;

/// <summary>
/// One way out per opening of a screen: the first button that leaves wins, and a second click (or one in
/// the frame in which the screen changes) does nothing.
/// </summary>
internal sealed class LeaveOnce
{
    public bool Left { get; private set; }

    public void Open(string screenName)
    {
        if (Left)
        {
            return;
        }

        Left = true;
        SessionHost.Navigator.Open(screenName);
    }
}
