using Ballhockey.Platform.Screens;

namespace Ballhockey.Session;

/// <summary>
/// A screen object of which at most one may exist. A second one placed on a later screen destroys
/// itself at once; one marked <see cref="dontDestroy"/> survives screen changes.
/// </summary>
public abstract class Singleton<T> : ScreenObject
    where T : Singleton<T>, new()
{
    private static T? m_instance;

    public bool dontDestroy;

    /// <summary>The one instance: the recorded one, an existing one on the open screens, or a new one.</summary>
    public static T instance
    {
        get
        {
            if (m_instance is { Alive: true })
            {
                return m_instance;
            }

            m_instance = SessionHost.Navigator.Screens.AllObjects().OfType<T>().FirstOrDefault(o => o.Alive);
            if (m_instance is null)
            {
                var created = new T { Name = typeof(T).Name };
                SessionHost.Navigator.Screens.Current?.AddObject(created);
                m_instance = created;
            }

            return m_instance;
        }
    }

    /// <summary>Forgets the recorded instance (tests).</summary>
    public static void ResetInstance() => m_instance = null;

    protected override void Awake()
    {
        if (m_instance is { Alive: true } && !ReferenceEquals(m_instance, this))
        {
            Destroy();
            return;
        }

        m_instance = (T)this;
        Created();
        if (dontDestroy && Owner is { } screen)
        {
            screen.Engine.Screens.KeepAlive(this);
        }
    }

    /// <summary>Runs for the object that became the instance.</summary>
    protected virtual void Created()
    {
    }
}
